using System.IO;
using System.Text.Json;

namespace RoboSteps.Engine;

/// <summary>
/// The settings store: whole numbers, fractions and texts by key, kept in one small JSON file.
/// <para>
/// Every change is written to disk at once (write-through): the store writes the whole file to
/// "&lt;file&gt;.tmp", flushes it to the disk and renames it over the old file, so a crash at any
/// moment leaves either the old file or the new one, never half of one. A leftover temporary file
/// (a write that was cut short) is ignored and removed when the store is opened; the old file stays
/// the truth. <see cref="Save"/> retries a write that failed earlier and is otherwise a no-op.
/// </para>
/// <para>
/// A file that cannot be read or parsed is renamed "&lt;file&gt;.corrupt-&lt;n&gt;" and logged with
/// <see cref="Debug.LogError"/>; the store then starts empty. Nothing here throws at the caller.
/// Without <see cref="Open"/> the store lives in memory only (the default for tests).
/// </para>
/// <para>
/// The file never holds more than <see cref="MaxFileBytes"/>, far above what the game stores: a larger file, or
/// one whose values would not fit in the cap once written back, is moved aside as a corrupt one; a change that
/// would make the file outgrow the cap is refused with a log line and the store keeps what it held before.
/// </para>
/// <para>
/// <see cref="Batch"/> groups changes that belong together (a win's stars and medals): each value is readable at
/// once, and the file is written once at the end of the group, so a crash keeps all of them or none.
/// </para>
/// A key holds one value of one kind; reading it as another kind gives the default, as does an
/// absent key. Main thread only, like the rest of the engine.
/// </summary>
public static class Prefs
{
    enum Kind { Int, Float, Text }

    readonly record struct Entry(Kind Kind, int Int, float Float, string Text);

    const int FileVersion = 1;

    /// <summary>The most the settings file may hold, in bytes: what the store reads and writes at most.</summary>
    public const int MaxFileBytes = 1 << 20;

    static readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    static string? filePath;
    static bool dirty;
    static bool lastWriteFailed;
    static int batchDepth;
    static Dictionary<string, Entry>? batchBefore;
    static bool batchDirtyBefore;
    static int fileWrites;

    /// <summary>The file the store is bound to, or null while it lives in memory only.</summary>
    public static string? FilePath => filePath;

    /// <summary>How many times the file has been written since the store was opened (the developer tools and tests read it).</summary>
    public static int FileWrites => fileWrites;

    /// <summary>
    /// Binds the store to a file and loads it. An absent file gives an empty store (the file is made at
    /// the first change); an unreadable or corrupt one is moved aside and logged.
    /// </summary>
    public static void Open(string path)
    {
        ClearState();
        if (string.IsNullOrWhiteSpace(path))
        {
            Debug.LogError("Prefs: no settings file given; settings are kept in memory only");
            return;
        }

        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
            string? dir = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e)
        {
            Debug.LogError($"Prefs: cannot use the settings file {path}: {e.Message}; settings are kept in memory only");
            return;
        }

        RemoveStaleTemp(full);

        if (!File.Exists(full))
        {
            filePath = full;
            return;
        }

        string? problem;
        try
        {
            problem = ReadCapped(full, out byte[] bytes) ?? Parse(bytes, full) ?? CheckWritesBack();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "cannot be read (" + e.Message + ")";
        }
        catch (Exception e)
        {
            // Whatever else goes wrong with an odd file must not stop the game from starting.
            problem = "cannot be read (" + e.GetType().Name + ": " + e.Message + ")";
        }

        if (problem == null)
        {
            filePath = full;
            return;
        }

        entries.Clear();
        string? aside = MoveAside(full);
        if (aside != null)
        {
            Debug.LogError($"Prefs: the settings file {full} {problem}; it was moved to {aside} and the game starts with default settings");
            filePath = full;
        }
        else
        {
            // The bad file could not be moved out of the way. Writing over it would destroy what may
            // still be recoverable by hand, so this session keeps its settings in memory only.
            Debug.LogError($"Prefs: the settings file {full} {problem} and could not be moved aside; the game starts with default settings and keeps them in memory only");
        }
    }

    /// <summary>Unbinds the store from any file and empties it; changes stay in memory.</summary>
    public static void UseMemory() => ClearState();

    static void ClearState()
    {
        entries.Clear();
        filePath = null;
        dirty = false;
        lastWriteFailed = false;
        batchDepth = 0;
        batchBefore = null;
        fileWrites = 0;
    }

    public static int GetInt(string key, int defaultValue = 0)
        => Find(key, Kind.Int, out Entry e) ? e.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f)
        => Find(key, Kind.Float, out Entry e) ? e.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "")
        => Find(key, Kind.Text, out Entry e) ? e.Text : defaultValue;

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, ""));

    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, ""));

    public static void SetString(string key, string value)
        => Set(key, new Entry(Kind.Text, 0, 0f, value ?? ""));

    public static bool HasKey(string key) => key != null && entries.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (key == null || !entries.TryGetValue(key, out Entry old)) return;
        bool wasDirty = dirty;
        entries.Remove(key);
        if (!Changed()) { entries[key] = old; dirty = wasDirty; }
    }

    public static void DeleteAll()
    {
        if (entries.Count == 0 && !dirty) return;
        entries.Clear();
        Changed();
    }

    /// <summary>
    /// Runs <paramref name="changes"/> with the file write held back, then writes the file once: the changes reach
    /// the disk together or not at all. Values are readable at once inside the group. Groups may nest (the
    /// outermost one writes). When the group would make the file outgrow the cap, all its changes are undone.
    /// </summary>
    public static void Batch(Action changes)
    {
        if (changes == null) return;
        if (batchDepth == 0)
        {
            batchBefore = filePath != null ? new Dictionary<string, Entry>(entries, StringComparer.Ordinal) : null;
            batchDirtyBefore = dirty;
        }
        batchDepth++;
        try { changes(); }
        finally
        {
            // (an Open inside the group has already let it go)
            if (batchDepth > 0 && --batchDepth == 0) EndBatch();
        }
    }

    static void EndBatch()
    {
        var before = batchBefore;
        batchBefore = null;
        if (!dirty || Write()) return;
        if (before == null) return;
        entries.Clear();
        foreach (var (key, e) in before) entries[key] = e;
        dirty = batchDirtyBefore;
    }

    /// <summary>Writes pending changes; only needed after a write that failed (every change is written at once).</summary>
    public static void Save()
    {
        if (dirty) Write();
    }

    static bool Find(string key, Kind kind, out Entry entry)
    {
        if (key != null && entries.TryGetValue(key, out entry) && entry.Kind == kind) return true;
        entry = default;
        return false;
    }

    static void Set(string key, Entry entry)
    {
        if (key == null)
        {
            Debug.LogError("Prefs: a value was written without a key; ignored");
            return;
        }
        bool had = entries.TryGetValue(key, out Entry old);
        if (had && old.Equals(entry) && !dirty) return;
        bool wasDirty = dirty;
        entries[key] = entry;
        if (Changed()) return;
        if (had) entries[key] = old;
        else entries.Remove(key);
        dirty = wasDirty;
    }

    /// <summary>Marks the store changed and writes it (unless a group holds the write back); false when the change must be undone.</summary>
    static bool Changed()
    {
        dirty = true;
        return batchDepth > 0 || Write();
    }

    static string TempPath(string full) => full + ".tmp";

    /// <summary>
    /// Writes the whole store to the file. False when the store cannot be written within the cap (the caller undoes
    /// its change); a passing failure of the disk returns true, keeps the old file and leaves the store dirty, so the
    /// next change (or <see cref="Save"/>) tries again.
    /// </summary>
    static bool Write()
    {
        if (filePath == null)
        {
            dirty = false;
            return true;
        }
        string? fault = SerializeCapped(out byte[] bytes);
        if (fault != null)
        {
            Debug.LogError($"Prefs: the settings {fault}; the change is not kept and {filePath} stays as it was");
            return false;
        }
        string temp = TempPath(filePath);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, filePath, overwrite: true);
            fileWrites++;
            dirty = false;
            if (lastWriteFailed) Debug.Log($"Prefs: settings saved again to {filePath}");
            lastWriteFailed = false;
        }
        catch (Exception e)
        {
            // A full disk, a locked file, a folder gone: the old file is untouched; the change stays in memory and the next change (or Save) tries again.
            if (!lastWriteFailed) Debug.LogError($"Prefs: cannot save settings to {filePath}: {e.Message}");
            lastWriteFailed = true;
            TryDelete(temp);
        }
        return true;
    }

    /// <summary>The store as the file's bytes; null when that works within the cap, else what is wrong.</summary>
    static string? SerializeCapped(out byte[] bytes)
    {
        try { bytes = Serialize(); }
        catch (Exception e)
        {
            bytes = Array.Empty<byte>();
            return $"cannot be written out ({e.GetType().Name}: {e.Message})";
        }
        if (bytes.Length > MaxFileBytes) return $"would take {bytes.Length} bytes, over the cap of {MaxFileBytes}";
        return null;
    }

    /// <summary>Reads the file when it is within the cap; null when it was read, else what is wrong with it.</summary>
    static string? ReadCapped(string full, out byte[] bytes)
    {
        bytes = Array.Empty<byte>();
        using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
        long length = stream.Length;
        if (length > MaxFileBytes) return $"holds {length} bytes, over the cap of {MaxFileBytes}";
        // The length is checked again while reading, in case the file grows meanwhile.
        using var copy = new MemoryStream((int)length);
        var chunk = new byte[81920];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            copy.Write(chunk, 0, n);
            if (copy.Length > MaxFileBytes) return $"holds more than the cap of {MaxFileBytes} bytes";
        }
        bytes = copy.ToArray();
        return null;
    }

    /// <summary>A file that loaded must also go back to disk within the cap, or the first change could never be saved.</summary>
    static string? CheckWritesBack()
    {
        string? fault = SerializeCapped(out _);
        if (fault == null) return null;
        entries.Clear();
        return "cannot be saved again: its values " + fault;
    }

    static byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FileVersion);
            w.WriteStartObject("ints");
            foreach (var (key, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
                if (e.Kind == Kind.Int) w.WriteNumber(key, e.Int);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (key, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                if (e.Kind != Kind.Float) continue;
                if (float.IsFinite(e.Float)) w.WriteNumber(key, e.Float);
                else w.WriteString(key, e.Float.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (key, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
                if (e.Kind == Kind.Text) w.WriteString(key, e.Text);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Fills the store from the file's bytes; returns null when it worked, else what is wrong with the file.</summary>
    static string? Parse(byte[] bytes, string full)
    {
        string text;
        try
        {
            text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (ArgumentException)
        {
            return "is not UTF-8 text";
        }
        if (text.Length > 0 && text[0] == '\uFEFF') text = text.Substring(1);

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            return "is not valid JSON (" + e.Message + ")";
        }

        using (doc)
        {
            try
            {
                return Interpret(doc.RootElement, full);
            }
            catch (InvalidOperationException e)
            {
                // Escapes that do not make text (a lone surrogate, say) surface only when a value is read.
                entries.Clear();
                return "holds unreadable text (" + e.Message + ")";
            }
        }
    }

    static string? Interpret(JsonElement root, string full)
    {
        if (root.ValueKind != JsonValueKind.Object) return "does not hold a settings object";
        int skipped = 0;
        foreach (JsonProperty section in root.EnumerateObject())
        {
            switch (section.Name)
            {
                case "version":
                    break;
                case "ints":
                case "floats":
                case "strings":
                    if (section.Value.ValueKind != JsonValueKind.Object) return $"has a broken \"{section.Name}\" section";
                    foreach (JsonProperty p in section.Value.EnumerateObject())
                    {
                        if (TryRead(section.Name, p.Value, out Entry entry) && !entries.ContainsKey(p.Name))
                            entries[p.Name] = entry;
                        else
                            skipped++;
                    }
                    break;
                default:
                    skipped++;
                    break;
            }
        }
        if (skipped > 0)
            Debug.LogWarning($"Prefs: {skipped} unreadable or repeated entries in {full} were skipped");
        return null;
    }

    static bool TryRead(string section, JsonElement value, out Entry entry)
    {
        entry = default;
        switch (section)
        {
            case "ints":
                if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i))
                {
                    entry = new Entry(Kind.Int, i, 0f, "");
                    return true;
                }
                return false;
            case "floats":
                if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f))
                {
                    entry = new Entry(Kind.Float, 0, f, "");
                    return true;
                }
                if (value.ValueKind == JsonValueKind.String
                    && float.TryParse(value.GetString(), System.Globalization.NumberStyles.Float,
                        System.Globalization.CultureInfo.InvariantCulture, out float g))
                {
                    entry = new Entry(Kind.Float, 0, g, "");
                    return true;
                }
                return false;
            default:
                if (value.ValueKind == JsonValueKind.String)
                {
                    entry = new Entry(Kind.Text, 0, 0f, value.GetString() ?? "");
                    return true;
                }
                return false;
        }
    }

    /// <summary>Renames a bad file to "&lt;file&gt;.corrupt-&lt;n&gt;" with the first free n; null when that fails.</summary>
    static string? MoveAside(string full)
    {
        for (int n = 1; n < 10000; n++)
        {
            string aside = full + ".corrupt-" + n;
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(full, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(aside)) continue;
                return null;
            }
        }
        return null;
    }

    static void RemoveStaleTemp(string full)
    {
        string temp = TempPath(full);
        if (!File.Exists(temp)) return;
        Debug.LogWarning($"Prefs: an unfinished save ({temp}) was found and discarded; {full} is kept");
        TryDelete(temp);
    }

    static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
