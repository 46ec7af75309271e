using System.Text.Json.Nodes;

namespace Quillmoor.TestSupport.Faults;

/// <summary>
/// Turns well-formed JSON into the damaged kinds a broken or hostile peer sends: values of the wrong
/// type, huge and negative numbers, missing members, deep nesting, hostile text and cut-off text.
/// Seeded, so that a failure replays.
/// </summary>
public sealed class JsonMutator(int seed)
{
    private static readonly string[] Hostile =
    [
        "null", "true", "false", "\"\"", "0", "-1", "1.5", "2147483648", "-9223372036854775809",
        "99999999999999999999999999", "1e308", "-1e308", "[]", "{}", "[null]", "{\"\":{}}",
        "\"abc\"", "\"12\"", "\"-5\"", "\"2026-13-45T99:99:99Z\"",
        "\"<b>bold</b><color=red>x</color>\"", "\"\u202eabc\u2066def\"", "\"\\ud800\"", "\"\\udc00x\\ud800\"",
        "\"\u200b\u200c\u200d\ufeff\"", "\"👨‍👩‍👧‍👦🏳️‍🌈\"", "\"\\u0000\"",
    ];

    private const string Placeholder = "mutated-value-7f3c";

    private readonly Random _random = new(seed);

    public Random Random => _random;

    /// <summary>One to three damages done to <paramref name="json"/>; the result need not parse.</summary>
    public string Mutate(string json)
    {
        var text = json;
        for (var round = _random.Next(1, 4); round > 0; round--)
            text = MutateOnce(text);
        return text;
    }

    public string HostileValue() => _random.Next(8) == 0 ? Deep(_random.Next(30, 400)) : Hostile[_random.Next(Hostile.Length)];

    private string MutateOnce(string text)
    {
        var node = TryParse(text);
        switch (_random.Next(10))
        {
            case 0:
                return text[.._random.Next(text.Length + 1)];
            case 1:
                return Deep(_random.Next(10, 300), text);
            case 2:
                return "\"" + new string('x', 10_000) + "\"";
            case 3 when node is not null:
                return RemoveOne(node) ?? text;
        }
        if (node is null)
            return text;
        var spots = Spots(node).ToList();
        if (spots.Count == 0)
            return HostileValue();
        var (parent, key, index) = spots[_random.Next(spots.Count)];
        // The hostile text goes in raw, after writing, so that nothing the writer refuses is lost.
        if (parent is JsonObject obj)
            obj[key!] = Placeholder;
        else if (parent is JsonArray array)
            array[index] = Placeholder;
        return Write(node, text).Replace("\"" + Placeholder + "\"", HostileValue(), StringComparison.Ordinal);
    }

    private string? RemoveOne(JsonNode node)
    {
        var members = Spots(node).Where(s => s.Parent is JsonObject).ToList();
        if (members.Count == 0)
            return null;
        var (parent, key, _) = members[_random.Next(members.Count)];
        ((JsonObject)parent).Remove(key!);
        return Write(node, null);
    }

    private static IEnumerable<(JsonNode Parent, string? Key, int Index)> Spots(JsonNode node)
    {
        if (node is JsonObject obj)
        {
            foreach (var (key, child) in obj.ToList())
            {
                yield return (obj, key, -1);
                if (child is not null)
                {
                    foreach (var spot in Spots(child))
                        yield return spot;
                }
            }
        }
        else if (node is JsonArray array)
        {
            for (var i = 0; i < array.Count; i++)
            {
                yield return (array, null, i);
                if (array[i] is { } child)
                {
                    foreach (var spot in Spots(child))
                        yield return spot;
                }
            }
        }
    }

    /// <summary>The node written out, or <paramref name="fallback"/> when it holds text the writer refuses (a lone surrogate).</summary>
    private static string Write(JsonNode node, string? fallback)
    {
        try
        {
            return node.ToJsonString();
        }
        catch (InvalidOperationException)
        {
            return fallback ?? "{}";
        }
    }

    private static string Deep(int depth, string inner = "1") => new string('[', depth) + inner + new string(']', depth);

    private static JsonNode? TryParse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new() { MaxDepth = 512 });
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
