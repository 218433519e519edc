/*
 * Keeps string pairs in memory and mirrors them to one JSON file. The constructor loads that file
 * once; afterwards the indexer touches only the dictionary and raises _changed. SaveIfDue, given
 * the current time, or a direct Save then writes the whole dictionary. Without a folder the values
 * last only as long as the object.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ironlark.Engine;

/// <summary>The file behind <see cref="Preferences"/>.</summary>
internal sealed partial class PreferenceStore
{
    private const double SaveInterval = 1;

    private readonly string? _path;
    private readonly Dictionary<string, string> _values;
    private bool _changed;
    private double _nextSave;

    public PreferenceStore(string? folder)
    {
        _path = folder is null ? null : Path.Combine(folder, "preferences.json");
        _values = (File.Exists(_path) ? Read(_path) : null) ?? [];
    }

    public string? this[string key]
    {
        get => _values.GetValueOrDefault(key);
        set
        {
            // Compared before the dictionary is touched, so storing an equal value or removing an
            // absent key causes no write; the |= keeps an earlier unsaved change pending.
            _changed |= this[key] != value;
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
        }
    }

    public void Clear()
    {
        _values.Clear();
        _changed = true;
    }

    public void SaveIfDue(double now)
    {
        if (!_changed || now < _nextSave)
            return;
        // Set before the attempt, so a failing write is retried once per interval, not at each
        // call: after a try at 10.0 the next comes from 11.0.
        _nextSave = now + SaveInterval;
        Save();
    }

    public void Save()
    {
        if (!_changed || _path is null)
            return;
        try
        {
            var json = JsonSerializer.SerializeToUtf8Bytes(_values, Json.Default.DictionaryStringString);
            SafeFile.Replace(_path, json, ownerOnly: true);
            // Only now: a write that failed is tried again at the next save, with or without a further change.
            _changed = false;
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Error($"The preferences could not be saved: {exception.Message}");
        }
    }

    private static Dictionary<string, string>? Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), Json.Default.DictionaryStringString);
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsFileError(exception))
        {
            // Moved away, since the next save replaces whatever lies at this path.
            SafeFile.SetAside(path, exception.Message);
            return null;
        }
    }

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class Json : JsonSerializerContext;
}
