using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hearth;

/// <summary>
/// The device preference store: integers, floats and texts by key, kept in the host's data folder. Changes are
/// written by <see cref="Save"/>, and also when the program goes to the background or quits. A write goes to a
/// temporary file first and replaces the old file in one step, so a crash leaves the old or the new store whole.
/// A file that cannot be read is set aside under another name, never overwritten, and the store starts empty.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly Dictionary<string, PreferenceValue> s_values = new(StringComparer.Ordinal);
    private static string? s_loadedFrom;
    private static string? s_folder;
    private static bool s_dirty;

    static Preferences()
    {
        Engine.RegisterReset(Reset);
        Application.PauseChanged += paused =>
        {
            if (paused)
                SaveIfChanged();
        };
        Application.Quitting += SaveIfChanged;
    }

    public static bool HasKey(string key) => Store().ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (Store().Remove(key))
            s_dirty = true;
    }

    public static void DeleteAll()
    {
        Store().Clear();
        s_dirty = true;
    }

    /// <summary>The integer under the key; the default when the key is missing or holds another kind of value.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        Store().TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Store().TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Store().TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public static void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public static void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    /// <summary>Writes the store to the data folder now.</summary>
    public static void Save()
    {
        var store = Store();
        var path = s_loadedFrom!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = Serialise(store);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        s_dirty = false;
    }

    private static void SaveIfChanged()
    {
        if (!s_dirty || s_loadedFrom is null)
            return;
        try
        {
            Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {e.Message}");
        }
    }

    private static void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Store()[key] = value;
        s_dirty = true;
    }

    // Read on first use, from the data folder of the host running then; a new host (another player) reads its own.
    private static Dictionary<string, PreferenceValue> Store()
    {
        var folder = Application.Platform.DataFolder;
        if (s_loadedFrom is not null && folder == s_folder)
            return s_values;
        var path = Path.Combine(folder, FileName);
        s_folder = folder;
        s_values.Clear();
        s_loadedFrom = path;
        s_dirty = false;
        if (File.Exists(path))
            Load(path);
        return s_values;
    }

    private static void Load(string path)
    {
        try
        {
            Deserialise(File.ReadAllBytes(path), s_values);
        }
        // Bytes that are not UTF-8 and a value of the wrong JSON kind make a file as unreadable as broken JSON does.
        catch (Exception e) when (e is JsonException or FormatException or InvalidDataException or DecoderFallbackException
            or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            s_values.Clear();
            var aside = SetAside(path);
            Log.Warning(aside is null
                ? $"The preferences file could not be read ({e.Message}) nor set aside; the preferences start empty."
                : $"The preferences file could not be read ({e.Message}); it was kept as {Path.GetFileName(aside)} and the preferences start empty.");
        }
    }

    // Never throws: a file that can be neither moved nor copied aside must not stop the start-up, which goes on
    // with empty preferences all the same. Null when it stays where it is.
    private static string? SetAside(string path)
    {
        var stamp = Time.WallTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var n = 2; Path.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file could not be moved: copy it, so that the next save, which replaces it, loses nothing.
        }
        try
        {
            File.Copy(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[] Serialise(Dictionary<string, PreferenceValue> store)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in store.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        json.WriteNumber("int", value.Int);
                        break;
                    case PreferenceKind.Float when float.IsFinite(value.Float):
                        json.WriteNumber("float", value.Float);
                        break;
                    case PreferenceKind.Float:
                        // JSON has no numbers for these; they are kept as their invariant text.
                        json.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteString("string", value.Text);
                        break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void Deserialise(byte[] bytes, Dictionary<string, PreferenceValue> into)
    {
        // Checked strictly: a half-written or foreign file is unreadable as a whole, not read in part.
        var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("the file does not hold an object");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var properties = entry.Value.ValueKind == JsonValueKind.Object ? entry.Value.EnumerateObject().ToArray() : [];
            if (properties.Length != 1)
                throw new InvalidDataException($"the key \"{entry.Name}\" holds no single value");
            var property = properties[0];
            into[entry.Name] = property.Name switch
            {
                "int" => PreferenceValue.Of(property.Value.GetInt32()),
                "float" => PreferenceValue.Of(property.Value.ValueKind == JsonValueKind.String
                    ? float.Parse(property.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
                    : property.Value.GetSingle()),
                "string" => PreferenceValue.Of(property.Value.GetString() ?? throw new InvalidDataException($"the key \"{entry.Name}\" holds no text")),
                _ => throw new InvalidDataException($"the key \"{entry.Name}\" holds a value of the unknown kind \"{property.Name}\""),
            };
        }
    }

    private static void Reset()
    {
        s_values.Clear();
        s_loadedFrom = null;
        s_folder = null;
        s_dirty = false;
    }
}
