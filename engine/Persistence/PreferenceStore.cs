using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace EmberWings.Engine;

/// <summary>
/// Small typed settings (int, float, string) kept in one JSON file. A key holds one value of one type:
/// setting it with another type replaces it. Keys are plain data, never part of a path. Changes reach the
/// file on <see cref="Save"/>, which replaces it atomically.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    // Far above any store of a few settings; a larger file is not ours.
    private const int MaxFileLength = 1024 * 1024;

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string StringSection = "string";

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    /// <summary>Opens the store kept in the given file; a missing file is an empty store.</summary>
    public PreferenceStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
    }

    /// <summary>The int stored under key, or defaultValue when the key is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ints.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>The float stored under key, or defaultValue when the key is absent or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        return floats.TryGetValue(key, out var value) ? value : defaultValue;
    }

    /// <summary>The string stored under key, or defaultValue when the key is absent or holds another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return strings.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        floats[key] = value;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        DeleteKey(key);
        strings[key] = value;
    }

    /// <summary>Writes the store to its file; on failure logs an error and returns false, leaving the old file.</summary>
    public bool Save()
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (folder is not null)
            {
                Files.CreateFolder(folder);
            }

            AtomicFile.Write(FilePath, Serialize());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to \"{FilePath}\": {e.Message}");
            return false;
        }
    }

    private void Load()
    {
        var read = Files.ReadDataFile(Path.GetDirectoryName(FilePath) ?? FilePath, FilePath, MaxFileLength);
        if (read.Problem is { } problem)
        {
            // Nothing of it was read, so there is nothing to keep: what stands there is left alone until a save
            // puts a file of our own in its place.
            Log.Error($"Preferences: {problem}; starting with empty preferences");
            return;
        }

        if (read.Content is not { } content)
        {
            return;
        }

        try
        {
            Parse(content);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            KeepCorruptCopy(content, e.Message);
        }
    }

    // The bad file is replaced at the next save, so its content is copied aside first where a person can
    // still look at it or mend it. Written as a new file renamed into place, so a link standing under the
    // copy's name is replaced, never written through.
    private void KeepCorruptCopy(byte[] content, string reason)
    {
        var copy = FilePath + ".corrupt";
        try
        {
            AtomicFile.Write(copy, content);
            Log.Error($"Preferences file \"{FilePath}\" is unreadable ({reason}); starting with empty preferences, its content is kept in \"{copy}\"");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file \"{FilePath}\" is unreadable ({reason}); starting with empty preferences, and its content could not be kept in \"{copy}\" ({e.Message}), so the next save replaces it");
        }
    }

    private void Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the file is not a JSON object");
        }

        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"section \"{section.Name}\" is not an object");
            }

            foreach (var entry in section.Value.EnumerateObject())
            {
                switch (section.Name)
                {
                    case IntSection:
                        SetInt(entry.Name, entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var i)
                            ? i
                            : throw Invalid(entry.Name, "an int"));
                        break;
                    case FloatSection:
                        SetFloat(entry.Name, ReadFloat(entry));
                        break;
                    case StringSection:
                        SetString(entry.Name, entry.Value.ValueKind == JsonValueKind.String
                            ? entry.Value.GetString()!
                            : throw Invalid(entry.Name, "a string"));
                        break;
                    default:
                        // A section a later version added: not ours to judge.
                        break;
                }
            }
        }
    }

    private static float ReadFloat(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetSingle(out var f))
        {
            return f;
        }

        // JSON numbers cannot hold NaN or the infinities, so those are written as their names.
        if (entry.Value.ValueKind == JsonValueKind.String
            && float.TryParse(entry.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)
            && !float.IsFinite(f))
        {
            return f;
        }

        throw Invalid(entry.Name, "a float");
    }

    private static InvalidDataException Invalid(string key, string expected) => new($"\"{key}\" is not {expected}");

    private ReadOnlySpan<byte> Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject(IntSection);
            foreach (var key in SortedKeys(ints.Keys))
            {
                writer.WriteNumber(key, ints[key]);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(FloatSection);
            foreach (var key in SortedKeys(floats.Keys))
            {
                var value = floats[key];
                if (float.IsFinite(value))
                {
                    writer.WriteNumber(key, value);
                }
                else
                {
                    writer.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
                }
            }

            writer.WriteEndObject();
            writer.WriteStartObject(StringSection);
            foreach (var key in SortedKeys(strings.Keys))
            {
                writer.WriteString(key, strings[key]);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.WrittenSpan;
    }

    // A stable order keeps the file the same for the same content, which makes it easy to compare.
    private static string[] SortedKeys(IEnumerable<string> keys)
    {
        var sorted = keys.ToArray();
        Array.Sort(sorted, StringComparer.Ordinal);
        return sorted;
    }
}
