/*
 * Keeps settings in a dictionary of strings, with numbers converted to and from invariant text at
 * the edges. The constructor loads the file once; after that, reads and writes touch memory only,
 * until Save is called. Setters and deletes record real changes in a dirty flag, which Save uses
 * to skip needless writes.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Engine.Storage;

/// <summary>
/// Stored key-value preferences, kept in one JSON file that is replaced atomically on save. A damaged
/// file is set aside with a warning and the app starts with defaults. Without a path they live in memory.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Logger _log;
    private bool _dirty;

    public Preferences(string? path, Logger log)
    {
        _path = path;
        _log = log;
        Load();
    }

    public string? FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>
    /// Falls back to the default when the key is missing and also when its text is no integer in
    /// range, so a stored "1.5" yields the default here but 1.5 from GetFloat.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : defaultValue;

    public void SetString(string key, string value)
    {
        // Storing an equal value leaves the flag alone, so it causes no write on the next Save.
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        _dirty = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The "R" format writes enough digits for GetFloat to parse back the same value.
    /// </summary>
    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>
    /// The compound operator evaluates its right side even when the flag is already set, so the key
    /// is removed in either case.
    /// </summary>
    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes the file if anything changed: a temporary file first, then a rename over the old one.</summary>
    public void Save()
    {
        if (!_dirty || _path is null)
            return;
        try
        {
            // The path is made absolute first because a bare file name has no directory part to
            // create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            // Placed beside the target, so the move below stays within one directory and can be a
            // plain rename.
            var temporary = _path + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _values, PreferencesJson.Default.DictionaryStringString);
                // The data must reach the disk before the rename; otherwise a crash could leave
                // the new name on incomplete contents.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, _path, overwrite: true);
            // Reached only after the move succeeds, so a failed save keeps the flag and the next
            // Save tries again.
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Exception("[Preferences] Save failed: " + e.Message, e);
        }
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path))
            return;
        try
        {
            var text = File.ReadAllText(_path);
            // A file holding just the JSON literal null deserializes to null, and is handled as
            // damaged like malformed text.
            var values = JsonSerializer.Deserialize(text, PreferencesJson.Default.DictionaryStringString)
                ?? throw new JsonException("The file holds no object.");
            // Entries go straight into the dictionary rather than through SetString, so loading
            // does not mark the preferences as changed.
            foreach (var (key, value) in values)
                _values[key] = value ?? "";
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            var aside = _path + ".damaged";
            _log.Warning($"[Preferences] The stored preferences could not be read ({e.Message}); they were moved to {Path.GetFileName(aside)} and defaults are used.");
            _values.Clear();
            try
            {
                File.Move(_path, aside, overwrite: true);
            }
            catch (IOException)
            {
            }
        }
    }
}

/// <summary>The file's reader and writer, made as the engine is compiled rather than on first use.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
