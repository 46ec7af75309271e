namespace Quillmoor.Audio;

/// <summary>Every sound id the app can play, with a lookup index built when it is first needed.</summary>
public sealed partial class AudioClipRegistry
{
    private readonly List<AudioClipEntry?> _entries;
    private Dictionary<string, AudioClipEntry>? _index;

    public AudioClipRegistry(IEnumerable<AudioClipEntry?>? rows = null) => _entries = [.. rows ?? []];

    public IReadOnlyList<AudioClipEntry?> Entries => _entries;

    /// <summary>The row of the id (the last one when an id repeats), or null.</summary>
    public AudioClipEntry? Get(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return null;
        return EnsureIndex().GetValueOrDefault(id);
    }

    public bool Has(string? id) => !string.IsNullOrEmpty(id) && EnsureIndex().ContainsKey(id);

    /// <summary>Every non-empty id in row order, once per row (a repeated id comes again).</summary>
    public IEnumerable<string> AllIds()
    {
        foreach (var entry in _entries)
        {
            if (entry is { id: { Length: > 0 } id })
                yield return id;
        }
    }

    public void EditorAddEntry(AudioClipEntry e)
    {
        _entries.Add(e);
        _index = null;
    }

    public void EditorRemoveAt(int i)
    {
        _entries.RemoveAt(i);
        _index = null;
    }

    /// <summary>Drops the index after the rows were edited in place.</summary>
    public void OnValidate() => _index = null;

    /// <summary>
    /// The index is taken as current while it holds as many ids as there are rows, so a registry
    /// with a repeated id or a row without one builds it again at each lookup; both still resolve.
    /// </summary>
    private Dictionary<string, AudioClipEntry> EnsureIndex()
    {
        if (_index is { } index && index.Count == _entries.Count)
            return index;
        index = new Dictionary<string, AudioClipEntry>(_entries.Count, StringComparer.Ordinal);
        foreach (var entry in _entries)
        {
            if (entry is { id: { Length: > 0 } id })
                index[id] = entry;
        }
        IndexBuilds++;
        return _index = index;
    }

    /// <summary>How many times the index was built; lets a test see the rebuilds.</summary>
    internal int IndexBuilds { get; private set; }
}
