/*
 * Turns each JSON file of a folder into a GridBoard: LoadAll reads the texts, Parse builds and
 * checks one board, and Read fills the fields through small readers for texts, flags, lists and
 * blocks. Faults gather in one LevelErrors per file, and Parse hands out a board only when that
 * list stays empty. Find sits in front with a cache by id, filled from Source on first use and
 * refilled when Source holds another delegate, so a file edited on disk after that is not seen
 * until Source changes.
 */
using System.Text.Json;

namespace RoboSteps.Game.Levels;

/// <summary>
/// Reads the checkerboard boards (content/levels/grid/4-N.json) and checks them with <see cref="LevelRulesForGrid"/>.
/// A broken file never throws out of here: each fault is logged ("file: field: reason") and the board is left out.
/// </summary>
public static class GridBoardLoader
{
    public const string Folder = "grid";

    /// <summary>The boards the grid scene is built from (tests put fixture boards here).</summary>
    internal static Func<IReadOnlyList<GridBoard>> Source = () => LoadAll(Path.Combine(ContentPaths.LevelsFolder, Folder));

    /// <summary>
    /// Boards by id, compared by exact case; it holds only what the delegate in cachedFrom
    /// delivered.
    /// </summary>
    static readonly Dictionary<string, GridBoard> cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until the first Find, which makes that call load the boards.
    /// </summary>
    static Func<IReadOnlyList<GridBoard>>? cachedFrom;

    /// <summary>The board with the id, or none (missing or refused; logged when it was read).</summary>
    public static GridBoard? Find(string id)
    {
        if (cachedFrom != Source)
        {
            // Old boards go first, so none from the former source can be found under the new one.
            // cachedFrom is set before the source runs: when it throws, the cache stays empty and
            // later calls return null instead of reading and logging again.
            cache.Clear();
            cachedFrom = Source;
            IReadOnlyList<GridBoard> all;
            try { all = Source(); }
            catch (Exception e) { Debug.LogError($"grid boards could not be read ({e.Message})"); all = Array.Empty<GridBoard>(); }
            // When two boards share an id, the later one in the list replaces the earlier.
            foreach (var b in all) cache[b.Id] = b;
        }
        return cache.TryGetValue(id, out var board) ? board : null;
    }

    /// <summary>
    /// An unreadable folder or file costs only itself: the call still returns the boards that
    /// passed, possibly none.
    /// </summary>
    public static IReadOnlyList<GridBoard> LoadAll(string folder)
    {
        var list = new List<GridBoard>();
        string[] files;
        try { files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : Array.Empty<string>(); }
        catch (Exception e) { Debug.LogWarning($"grid board folder cannot be read: {folder} ({e.Message})"); return list; }
        if (files.Length == 0) Debug.LogWarning($"no grid board found in {folder}");
        // Directory.GetFiles promises no order, so sorting keeps the list, and which board wins on
        // a shared id, the same on each machine.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var f in files)
        {
            string text;
            try { text = File.ReadAllText(f); }
            catch (Exception e) { Debug.LogWarning($"{Path.GetFileName(f)}: file: cannot be read ({e.Message})"); continue; }
            if (Parse(Path.GetFileName(f), text, out var errors) is { } b) list.Add(b);
            else foreach (var line in errors) Debug.LogWarning(line);
        }
        return list;
    }

    /// <summary>Reads and checks one board; null with the reasons when it is refused.</summary>
    public static GridBoard? Parse(string file, string? text, out List<string> errors)
    {
        var e = new LevelErrors(file);
        GridBoard? board = null;
        try
        {
            // A null text is parsed as an empty one, which is not JSON and so ends in the
            // JsonException branch. Read copies its strings out, so the board outlives the
            // disposed document.
            using var doc = JsonDocument.Parse(text ?? "");
            board = Read(doc.RootElement, e);
            // The rules run only on a board that was read without a fault, so they add no
            // follow-up errors about fields that fell back to defaults.
            if (board != null && e.Count == 0) LevelRulesForGrid.Check(board, Path.GetFileNameWithoutExtension(file), e);
        }
        catch (JsonException x) { e.Add("file", $"is not JSON ({x.Message})"); }
        catch (Exception x) { e.Add("file", $"could not be checked ({x.GetType().Name}: {x.Message})"); }
        // A copy, so the closing "board skipped" line reaches the caller's list but not the
        // collector.
        errors = e.Lines.ToList();
        if (errors.Count > 0) { errors.Add($"{file}: board skipped"); return null; }
        return board;
    }

    /// <summary>
    /// Goes on after a faulty field with an empty or default value, so one pass reports the faults
    /// of several fields. Note and Condition are read without a collector: absent or of the wrong
    /// type, they become empty with no error.
    /// </summary>
    static GridBoard? Read(JsonElement root, LevelErrors e)
    {
        if (root.ValueKind != JsonValueKind.Object) { e.Add("file", "is not a JSON object"); return null; }
        var b = new GridBoard
        {
            Id = Text(root, "id", e) ?? "",
            Note = Text(root, "note", null) ?? "",
            StartButton = Text(root, "start", e) ?? "",
            NeedTrigger = Flag(root, "NeedTrigger", false, e),
            Condition = Text(root, "Condition", null) ?? "",
            ShowAnswer = Flag(root, "ShowAnswer", true, e),
            NeedMatch = Flag(root, "NeedMatch", false, e),
            Palette = Texts(root, "palette", e),
            Answer = Blocks(root, "answer", e),
            Main = Blocks(root, "main", e),
            FunAnswer = Texts(root, "funAnswer", e),
        };
        var rows = Texts(root, "board", e);
        // Runs of spaces count as one separator, so columns can be lined up by hand: ".  000 1"
        // gives three cells.
        b.Cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        return b;
    }

    /// <summary>
    /// Passing null for the collector makes the field optional.
    /// </summary>
    static string? Text(JsonElement o, string name, LevelErrors? e)
    {
        if (o.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String) return v.GetString();
        if (e != null) e.Add(name, "missing or not a text");
        return null;
    }

    /// <summary>
    /// An absent flag takes the fallback without an error; a present one of another type, such as
    /// "true" in quotes, is reported.
    /// </summary>
    static bool Flag(JsonElement o, string name, bool fallback, LevelErrors e)
    {
        if (!o.TryGetProperty(name, out var v)) return fallback;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        e.Add(name, "not true or false");
        return fallback;
    }

    /// <summary>
    /// An absent list is empty and no fault; a wrong entry is reported and left out.
    /// </summary>
    static List<string> Texts(JsonElement o, string name, LevelErrors e)
    {
        var list = new List<string>();
        if (!o.TryGetProperty(name, out var v)) return list;
        if (v.ValueKind != JsonValueKind.Array) { e.Add(name, "not a list"); return list; }
        foreach (var x in v.EnumerateArray())
        {
            if (x.ValueKind == JsonValueKind.String) list.Add(x.GetString()!);
            else e.Add(name, "holds an entry that is not a text");
        }
        return list;
    }

    /// <summary>
    /// Reads a list of lists: [["up"], ["RePlay", "right", "down"]] gives two blocks, the second a
    /// loop with two kinds in its body.
    /// </summary>
    static List<List<string>> Blocks(JsonElement o, string name, LevelErrors e)
    {
        var list = new List<List<string>>();
        if (!o.TryGetProperty(name, out var v)) return list;
        if (v.ValueKind != JsonValueKind.Array) { e.Add(name, "not a list"); return list; }
        foreach (var x in v.EnumerateArray())
        {
            if (x.ValueKind != JsonValueKind.Array) { e.Add(name, "a block is not a list of kinds"); continue; }
            var block = new List<string>();
            foreach (var k in x.EnumerateArray())
                if (k.ValueKind == JsonValueKind.String) block.Add(k.GetString()!);
                else e.Add(name, "a kind is not a text");
            // GridCourse reads the first kind of a block without checking the length, so an empty
            // block has to get the board refused here.
            if (block.Count == 0) e.Add(name, "a block without a kind");
            list.Add(block);
        }
        return list;
    }
}
