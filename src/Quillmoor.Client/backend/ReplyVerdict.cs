using System.Text.Json.Nodes;
using Quillmoor.Core.Json;

public enum ReplyVerdict
{
    Accepted,
    Refused,
    Unreadable,
}

/// <summary>How a step judges a successful reply: empty or <c>success</c> true is accepted, a JSON
/// object without it is refused, and anything that is no JSON object is unreadable.</summary>
public static class Replies
{
    public static ReplyVerdict Judge(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return ReplyVerdict.Accepted;
        if (Json.Parse(text) is not JsonObject reply)
            return ReplyVerdict.Unreadable;
        return reply.Member("success").AsBool() ? ReplyVerdict.Accepted : ReplyVerdict.Refused;
    }
}
