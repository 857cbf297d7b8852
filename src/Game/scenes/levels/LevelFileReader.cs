/*
 * Parses a level text with JsonDocument and copies its values into a LevelFile. Read leads: Fields
 * turns each object into a dictionary of known names, the typed readers take single values from
 * it, and the section readers build answers, strips, map, gadgets and decor. Faults go to the
 * shared LevelErrors and reading continues with defaults, so one pass reports many of them; a
 * returned level is therefore valid only if the error count says so. The theme must be read first,
 * since it decides how answers, presets and marker codes are read. Gadgets are left in
 * GadgetEntries, which is not cleared between reads, so each file needs its own reader.
 */
using System.Text.Json;

namespace RoboSteps.Game.Levels;

/// <summary>
/// Reads the JSON of a level file into a <see cref="LevelFile"/>, field by field, so that every fault names its field.
/// Comments and trailing commas are allowed (the files are edited by hand); unknown fields are refused, since they
/// are nearly always misspelt ones.
/// </summary>
internal sealed class LevelFileReader
{
    /// <summary>
    /// Nesting beyond 16 makes the parser throw, which is reported as invalid JSON; the deepest
    /// shape read here, a condition inside a strip's preset, needs 5 levels.
    /// </summary>
    static readonly JsonDocumentOptions options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 16,
    };

    /// <summary>
    /// A new root field must be added here as well as read below. A name not listed is reported and
    /// kept out of the dictionary, so a required one would also count as missing.
    /// </summary>
    static readonly string[] rootFields =
    {
        "id", "theme", "note", "MainNumber", "FunNumber", "MainOrderAnswers", "FunOrderAnswers", "istoright",
        "appearPath", "LockMain", "LockFun", "NeedMatch", "NeedMatchOnStart", "strips", "palette", "map", "gadgets", "decor",
        "istoleft", "repeatTimes", "rocket", "endCell",
    };

    /// <summary>
    /// Belongs to the caller, who judges by it whether the file is accepted.
    /// </summary>
    readonly LevelErrors errors;

    public LevelFileReader(LevelErrors errors) { this.errors = errors; }

    /// <summary>The raw gadget entries as written (resolved against the map by the validator).</summary>
    public List<GadgetData> GadgetEntries { get; } = new();

    /// <summary>
    /// Returns null only when there is no JSON object to read: empty text, a syntax error or
    /// another root type. Other faults leave a partly filled level and an entry in the errors.
    /// </summary>
    public LevelFile? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) { errors.Add("json", "the file is empty"); return null; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text, options); }
        catch (JsonException e)
        {
            errors.Add("json", $"not valid JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}: {ShortMessage(e.Message)}");
            return null;
        }
        // The JsonElements are views into the document and must not be used after this block; what
        // goes into the level is copied out.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { errors.Add("json", "the file must hold one JSON object"); return null; }
            var root = Fields(doc.RootElement, "", rootFields);
            var level = new LevelFile();
            level.Id = String(root, "id", required: true) ?? "";
            // A missing or out-of-range theme becomes 0, a value the accepted range excludes;
            // reading goes on so the other fields are still checked.
            level.Theme = Int(root, "theme", required: true, 1, 6) ?? 0;
            level.Note = String(root, "note", required: false) ?? "";
            level.MainNumber = Int(root, "MainNumber", required: true, 0, 99) ?? 0;
            level.FunNumber = Int(root, "FunNumber", required: true, 0, 99) ?? 0;
            if (level.Theme == 5)
            {
                // The level's own kind list is passed in and filled beside the records, so both
                // describe the same program.
                level.MainAnswersForFive = ReadAnswersForFive(root, "MainOrderAnswers", required: true, level.MainOrderAnswers);
                level.FunAnswersForFive = ReadAnswersForFive(root, "FunOrderAnswers", required: false, level.FunOrderAnswers);
                level.RocketCell = Cell(root, "rocket", required: false, "");
                level.EndCell = Cell(root, "endCell", required: false, "");
            }
            else if (LevelThemes.IsLoopTheme(level.Theme)) ReadAnswerRecords(root, level);
            else level.MainOrderAnswers = StringList(root, "MainOrderAnswers", required: true) ?? new();
            // Both names are in rootFields, so Fields lets them through for any theme. With both
            // present a single error is added, naming the rocket.
            if (level.Theme != 5 && (root.ContainsKey("rocket") || root.ContainsKey("endCell")))
                errors.Add(root.ContainsKey("rocket") ? "rocket" : "endCell", "only fifth-theme levels have a rocket and an end cell");
            level.istoleft = Bool(root, "istoleft", false);
            // Only the wide range -99 to 99 is checked at this point, so a count such as 9 passes
            // the reader without an error.
            level.repeatTimes = Int(root, "repeatTimes", required: false, -99, 99) ?? 1;
            // For the fifth theme the list was already filled above; reading it here as plain
            // texts would report its condition objects and replace it.
            if (level.Theme != 5) level.FunOrderAnswers = StringList(root, "FunOrderAnswers", required: false) ?? new();
            level.istoright = Bool(root, "istoright", false);
            level.appearPath = Bool(root, "appearPath", false);
            level.LockMain = Bool(root, "LockMain", false);
            level.LockFun = Bool(root, "LockFun", false);
            // Unlike the other flags, this one is on when the file leaves it out, matching the
            // initial value in LevelFile.
            level.NeedMatch = Bool(root, "NeedMatch", true);
            level.NeedMatchOnStart = Bool(root, "NeedMatchOnStart", false);
            level.Palette = StringList(root, "palette", required: true) ?? new();
            ReadStrips(root, level);
            var map = ReadMap(root, level.Theme);
            // After a map fault the level keeps its empty grid, so Map is not null; ReadDecor gets
            // the null itself and skips the positions.
            if (map != null) level.Map = map;
            ReadGadgets(root);
            level.Decor = ReadDecor(root, map);
            return level;
        }
    }

    /// <summary>
    /// The parser appends its own position to the message, starting at " LineNumber". The caller
    /// already prints the position, so the text is cut there; if neither mark is found, the whole
    /// message stays.
    /// </summary>
    static string ShortMessage(string message)
    {
        int cut = message.IndexOf(" LineNumber", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).Trim();
    }

    // ---- generic field access -------------------------------------------------------------------------------------

    /// <summary>The properties of an object by name; reports unknown and repeated names.</summary>
    Dictionary<string, JsonElement> Fields(JsonElement obj, string path, string[] known)
    {
        // Names must match in case. EnumerateObject also yields repeated names: the first value is
        // kept and the second is reported.
        var result = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject())
        {
            string field = Join(path, p.Name);
            if (Array.IndexOf(known, p.Name) < 0)
            {
                // Compares in lower case and allows two edits, so "Theme" is matched to "theme" at
                // distance 0. The suggestion is the first name in list order that is near enough,
                // not necessarily the nearest.
                string? near = known.FirstOrDefault(k => Distance(k.ToLowerInvariant(), p.Name.ToLowerInvariant()) <= 2);
                errors.Add(field, near != null ? $"unknown field (did you mean \"{near}\"?)" : "unknown field");
            }
            else if (!result.TryAdd(p.Name, p.Value)) errors.Add(field, "given twice");
        }
        return result;
    }

    /// <summary>Edit distance, to suggest the field a misspelt name was meant to be.</summary>
    static int Distance(string a, string b)
    {
        // d[i, j] holds the fewest insertions, deletions and replacements that turn the first i
        // letters of a into the first j of b. The first column and row are i and j, the cost of
        // deleting or inserting everything.
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        // Each cell needs its upper, left and diagonal neighbours, hence the order. "palete" to
        // "palette" costs 1; two swapped letters, as in "dceor" for "decor", cost 2 and still earn
        // a suggestion.
        for (int i = 1; i <= a.Length; i++)
            for (int j = 1; j <= b.Length; j++)
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
        return d[a.Length, b.Length];
    }

    /// <summary>
    /// Gives the dotted name used in errors, such as "strips.main"; root fields have an empty path
    /// and no leading dot.
    /// </summary>
    static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;

    static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>
    /// Returns null for a missing, wrong or out-of-range value, which is not clamped, so each
    /// caller picks its own default with ??.
    /// </summary>
    int? Int(Dictionary<string, JsonElement> obj, string name, bool required, int min, int max, string path = "")
    {
        string field = Join(path, name);
        if (!obj.TryGetValue(name, out var e)) { if (required) errors.Add(field, "missing"); return null; }
        // The type is tested first because TryGetInt32 throws on an element that is not a number;
        // it returns false for 1.5 or a value beyond 32 bits.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int v)) { errors.Add(field, $"expected a whole number, found {Describe(e)}"); return null; }
        if (v < min || v > max) { errors.Add(field, $"{v} is outside {min} to {max}"); return null; }
        return v;
    }

    /// <summary>
    /// Only an absent field takes the fallback silently. A written null is reported, and the
    /// fallback is then used as well.
    /// </summary>
    bool Bool(Dictionary<string, JsonElement> obj, string name, bool fallback, string path = "")
    {
        if (!obj.TryGetValue(name, out var e)) return fallback;
        if (e.ValueKind == JsonValueKind.True) return true;
        if (e.ValueKind == JsonValueKind.False) return false;
        errors.Add(Join(path, name), $"expected true or false, found {Describe(e)}");
        return fallback;
    }

    /// <summary>
    /// An empty text is accepted here; required only means that the field is present.
    /// </summary>
    string? String(Dictionary<string, JsonElement> obj, string name, bool required, string path = "")
    {
        string field = Join(path, name);
        if (!obj.TryGetValue(name, out var e)) { if (required) errors.Add(field, "missing"); return null; }
        if (e.ValueKind != JsonValueKind.String) { errors.Add(field, $"expected a text, found {Describe(e)}"); return null; }
        return e.GetString();
    }

    /// <summary>
    /// Null means missing or not a list, which lets ReadMap tell that from an empty list.
    /// </summary>
    List<string>? StringList(Dictionary<string, JsonElement> obj, string name, bool required, string path = "")
    {
        string field = Join(path, name);
        if (!obj.TryGetValue(name, out var e)) { if (required) errors.Add(field, "missing"); return null; }
        if (e.ValueKind != JsonValueKind.Array) { errors.Add(field, $"expected a list of texts, found {Describe(e)}"); return null; }
        var list = new List<string>();
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String) errors.Add($"{field}[{i}]", $"expected a text, found {Describe(item)}");
            else list.Add(item.GetString() ?? "");
            // Counts skipped entries too, so the index in an error is the position in the file: in
            // ["up", 3, "down"] the fault is at [1] and the result has two texts.
            i++;
        }
        return list;
    }

    /// <summary>
    /// Returns the object's known fields, checked by Fields under the full path; null when it is
    /// absent or no object.
    /// </summary>
    Dictionary<string, JsonElement>? Object(Dictionary<string, JsonElement> obj, string name, bool required, string path, string[] known)
    {
        string field = Join(path, name);
        if (!obj.TryGetValue(name, out var e)) { if (required) errors.Add(field, "missing"); return null; }
        if (e.ValueKind != JsonValueKind.Object) { errors.Add(field, $"expected an object, found {Describe(e)}"); return null; }
        return Fields(e, field, known);
    }

    /// <summary>A cell written as [column, row].</summary>
    (int Col, int Row)? Cell(Dictionary<string, JsonElement> obj, string name, bool required, string path)
    {
        string field = Join(path, name);
        if (!obj.TryGetValue(name, out var e)) { if (required) errors.Add(field, "missing"); return null; }
        // The type tests come before GetArrayLength and TryGetInt32, which throw on other types.
        // The numbers are not compared with the map, and negative ones pass, as an origin may lie
        // outside the grid.
        if (e.ValueKind == JsonValueKind.Array && e.GetArrayLength() == 2
            && e[0].ValueKind == JsonValueKind.Number && e[0].TryGetInt32(out int c)
            && e[1].ValueKind == JsonValueKind.Number && e[1].TryGetInt32(out int r))
            return (c, r);
        errors.Add(field, $"expected [column, row], found {Describe(e)}");
        return null;
    }

    // ---- sections -------------------------------------------------------------------------------------------------

    /// <summary>
    /// The loop themes' expected main program: a block kind as a text, a repeat block as an object with the kinds of
    /// its body ("repeatOrders") and its count ("repeatTimes").
    /// </summary>
    void ReadAnswerRecords(Dictionary<string, JsonElement> root, LevelFile level)
    {
        // Fills two lists in step, one entry in each per item. "up" followed by a repeat of
        // "right" and "up" gives the kinds up and RePlay, and the level's AnswerCells then counts
        // 1 + 3 = 4.
        const string field = "MainOrderAnswers";
        if (!root.TryGetValue(field, out var e)) { errors.Add(field, "missing"); return; }
        if (e.ValueKind != JsonValueKind.Array) { errors.Add(field, $"expected a list, found {Describe(e)}"); return; }
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            string path = $"{field}[{i++}]";
            if (item.ValueKind == JsonValueKind.String)
            {
                string kind = item.GetString() ?? "";
                // The bare name carries no body or count, so it is an error; the entry is still
                // added, which keeps both lists the same length.
                if (kind == "RePlay") errors.Add(path, "a repeat is written as {\"repeatOrders\": [...], \"repeatTimes\": n}");
                level.MainAnswerRecords.Add(new orders { ordername______ = kind });
                level.MainOrderAnswers.Add(kind);
                continue;
            }
            // The index has already moved on, so later errors still name the right item.
            if (item.ValueKind != JsonValueKind.Object) { errors.Add(path, $"expected a block kind or a repeat object, found {Describe(item)}"); continue; }
            var r = Fields(item, path, new[] { "repeatOrders", "repeatTimes" });
            var body = StringList(r, "repeatOrders", required: true, path) ?? new();
            int times = Int(r, "repeatTimes", required: true, -99, 99, path) ?? 1;
            level.MainAnswerRecords.Add(new orders { ordername______ = "RePlay", repeatOrders = body, repeatTimes = times });
            level.MainOrderAnswers.Add("RePlay");
        }
    }

    /// <summary>
    /// Both strips are required; one that cannot be read leaves the level's initial StripData in
    /// place, so neither becomes null.
    /// </summary>
    void ReadStrips(Dictionary<string, JsonElement> root, LevelFile level)
    {
        var strips = Object(root, "strips", required: true, "", new[] { "main", "fun" });
        if (strips == null) return;
        level.Main = ReadStrip(strips, "main", level.Theme) ?? level.Main;
        level.Fun = ReadStrip(strips, "fun", level.Theme) ?? level.Fun;
    }

    StripData? ReadStrip(Dictionary<string, JsonElement> strips, string name, int theme)
    {
        var s = Object(strips, name, required: true, "strips", new[] { "MaxOrderNumber", "preset" });
        if (s == null) return null;
        string path = "strips." + name;
        var strip = new StripData { MaxOrderNumber = Int(s, "MaxOrderNumber", required: true, 0, 99, path) ?? 0 };
        // A fifth-theme preset may hold condition objects, which a plain text list would refuse.
        if (theme == 5) ReadPresetForFive(s, path + ".preset", strip);
        else strip.Preset = StringList(s, "preset", required: false, path) ?? new();
        return strip;
    }

    /// <summary>
    /// A fifth-theme program list: a block kind as a text, a condition block as {"condition": "lowpower"} or
    /// {"condition": "breakdown"} (the block it expects inside follows from the condition). The kinds also go to
    /// <paramref name="kinds"/> ("Judge" for a condition).
    /// </summary>
    List<OrderDataForFive.orders> ReadAnswersForFive(Dictionary<string, JsonElement> root, string field, bool required, List<string> kinds)
    {
        var list = new List<OrderDataForFive.orders>();
        if (!root.TryGetValue(field, out var e)) { if (required) errors.Add(field, "missing"); return list; }
        if (e.ValueKind != JsonValueKind.Array) { errors.Add(field, $"expected a list, found {Describe(e)}"); return list; }
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            string path = $"{field}[{i++}]";
            // With allowInner false, an "inner" field in an expected answer is reported as
            // unknown.
            var condition = ReadBlockOrCondition(item, path, allowInner: false, out string kind);
            // No kind and no condition means that the item gave no block, so neither list gets an
            // entry.
            if (kind.Length == 0 && condition == null) continue;
            // The flag is true for "lowpower" and false for "breakdown"; a plain block has false
            // too, so it has a meaning only next to the condition kind.
            list.Add(new OrderDataForFive.orders { ordername______ = kind, islow_electricity = condition?.LowBattery ?? false });
            kinds.Add(kind);
        }
        return list;
    }

    /// <summary>A fifth-theme preset: texts, or conditions {"condition": ..., "inner": kind} (no "inner": an empty condition).</summary>
    void ReadPresetForFive(Dictionary<string, JsonElement> strip, string field, StripData data)
    {
        if (!strip.TryGetValue("preset", out var e)) return;
        if (e.ValueKind != JsonValueKind.Array) { errors.Add(field, $"expected a list, found {Describe(e)}"); return; }
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            string path = $"{field}[{i++}]";
            var condition = ReadBlockOrCondition(item, path, allowInner: true, out string kind);
            if (kind.Length == 0 && condition == null) continue;
            // Preset and Conditions grow together: the same index holds a block's kind and its
            // condition, or null for a plain block.
            data.Preset.Add(kind);
            data.Conditions.Add(condition);
        }
    }

    /// <summary>
    /// Has three outcomes: a text gives its kind and null, an object gives the condition kind with
    /// its data, and another type gives an empty kind and null after an error.
    /// </summary>
    ConditionData? ReadBlockOrCondition(JsonElement item, string path, bool allowInner, out string kind)
    {
        kind = "";
        if (item.ValueKind == JsonValueKind.String)
        {
            kind = item.GetString() ?? "";
            if (kind == JudgeOrder.Kind)
                errors.Add(path, "a condition is written as {\"condition\": \"lowpower\"} or {\"condition\": \"breakdown\"}");
            return null;
        }
        if (item.ValueKind != JsonValueKind.Object) { errors.Add(path, $"expected a block kind or a condition object, found {Describe(item)}"); return null; }
        var c = Fields(item, path, allowInner ? new[] { "condition", "inner" } : new[] { "condition" });
        string? test = String(c, "condition", required: true, path);
        // Set before the condition is checked, so a block with a faulty condition still takes its
        // place in the caller's list.
        kind = JudgeOrder.Kind;
        if (test != ConditionData.LowPower && test != ConditionData.Breakdown)
        {
            // A null was already reported by String as missing or of the wrong type.
            if (test != null) errors.Add(path + ".condition", $"\"{test}\" is no condition (known: {ConditionData.LowPower}, {ConditionData.Breakdown})");
            return new ConditionData { LowBattery = true };
        }
        return new ConditionData { LowBattery = test == ConditionData.LowPower, Inner = allowInner ? String(c, "inner", required: false, path) ?? "" : "" };
    }

    /// <summary>
    /// Returns null on a fault in the rows, with the reason already in the errors, so a returned
    /// grid is rectangular, within the size limits and without missing rows.
    /// </summary>
    MarkerGrid? ReadMap(Dictionary<string, JsonElement> root, int theme)
    {
        var map = Object(root, "map", required: true, "", new[] { "rows", "origin" });
        if (map == null) return null;
        var rows = StringList(map, "rows", required: true, "map");
        if (rows == null) return null;
        if (rows.Count == 0) { errors.Add("map.rows", "the grid has no rows"); return null; }
        if (rows.Count > LevelLimits.MaxRows) { errors.Add("map.rows", $"{rows.Count} rows; at most {LevelLimits.MaxRows}"); return null; }

        // Codes are checked against the theme's table; a file of an unknown theme is refused for its theme alone.
        IReadOnlyList<string>? codes = LevelThemes.IsSupported(theme) ? LevelThemes.MarkerCodes(theme) : null;
        // Rows skipped below stay null in cells. Comparing the count afterwards discards such a
        // grid, while faults from earlier sections do not.
        int before = errors.Count;
        var cells = new string[rows.Count][][];
        // Stays -1 until the first row with cells sets the width that later rows must match.
        int width = -1;
        for (int r = 0; r < rows.Count; r++)
        {
            // Several spaces or tabs act as one separator, so the columns can be aligned by hand.
            string[] tokens = rows[r].Split(new[] { ' ', '\t' }, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0) { errors.Add($"map.rows[{r}]", "empty row (write \".\" for an empty cell)"); continue; }
            if (width < 0) width = tokens.Length;
            else if (tokens.Length != width) { errors.Add($"map.rows[{r}]", $"{tokens.Length} cells, but row 0 has {width}: the grid must be rectangular"); continue; }
            cells[r] = new string[tokens.Length][];
            for (int c = 0; c < tokens.Length; c++) cells[r][c] = ReadToken(tokens[c], c, r, codes);
        }
        if (width > LevelLimits.MaxColumns) errors.Add("map.rows", $"{width} columns; at most {LevelLimits.MaxColumns}");
        if (errors.Count > before) return null;

        // Without an origin, the origin cell is one column left of the grid and one row below its
        // last: (-1, 5) for five rows.
        int originCol = -1, originRow = rows.Count;
        // Read after the count was compared, so a malformed origin adds its error but the grid is
        // still returned with the default.
        var origin = Cell(map, "origin", required: false, "map");
        if (origin != null) (originCol, originRow) = origin.Value;
        return new MarkerGrid(cells, originCol, originRow, rows);
    }

    /// <summary>
    /// One token is one cell: "." is empty, and "4+5" puts two codes in the cell in the order
    /// written. Faulty parts are reported and left out, so one token can give several errors.
    /// </summary>
    string[] ReadToken(string token, int col, int row, IReadOnlyList<string>? codes)
    {
        if (token == ".") return Array.Empty<string>();
        string field = $"map cell ({col},{row})";
        string[] parts = token.Split('+');
        var result = new List<string>();
        foreach (string part in parts)
        {
            if (part.Length == 0) { errors.Add(field, $"\"{token}\" has an empty code (codes are joined by a single \"+\")"); continue; }
            // Without a code table, for an unsupported theme, the codes are taken as they are.
            if (codes != null && !codes.Contains(part))
            {
                errors.Add(field, $"\"{part}\" is not a marker code of this theme (known: {string.Join(" ", codes)}; \".\" for an empty cell)");
                continue;
            }
            if (result.Contains(part)) { errors.Add(field, $"code \"{part}\" given twice in one cell"); continue; }
            result.Add(part);
        }
        return result.ToArray();
    }

    /// <summary>
    /// Collects the entries in file order with only what the file states; Code and Local keep their
    /// initial values here, and the level's Gadgets list is not touched.
    /// </summary>
    void ReadGadgets(Dictionary<string, JsonElement> root)
    {
        if (!root.TryGetValue("gadgets", out var e)) return;
        if (e.ValueKind != JsonValueKind.Array) { errors.Add("gadgets", $"expected a list, found {Describe(e)}"); return; }
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            string path = $"gadgets[{i++}]";
            if (item.ValueKind != JsonValueKind.Object) { errors.Add(path, $"expected an object, found {Describe(item)}"); continue; }
            var g = Fields(item, path, new[] { "kind", "cell", "look", "sound", "state" });
            string? kind = String(g, "kind", required: true, path);
            var cell = Cell(g, "cell", required: true, path);
            string? look = String(g, "look", required: false, path);
            bool sound = Bool(g, "sound", false, path);
            string? state = String(g, "state", required: false, path);
            // Tested after the other fields are read, so an entry without kind or cell still has
            // its remaining faults reported.
            if (kind == null || cell == null) continue;
            GadgetEntries.Add(new GadgetData { Kind = kind, Column = cell.Value.Col, Row = cell.Value.Row, Look = look ?? "", Sound = sound, State = state ?? "" });
        }
    }

    /// <summary>
    /// The list is optional. Kinds and cells are not compared with the theme or the grid's bounds
    /// here.
    /// </summary>
    List<DecorData> ReadDecor(Dictionary<string, JsonElement> root, MarkerGrid? map)
    {
        var list = new List<DecorData>();
        if (!root.TryGetValue("decor", out var e)) return list;
        if (e.ValueKind != JsonValueKind.Array) { errors.Add("decor", $"expected a list, found {Describe(e)}"); return list; }
        int i = 0;
        foreach (var item in e.EnumerateArray())
        {
            string path = $"decor[{i++}]";
            if (item.ValueKind != JsonValueKind.Object) { errors.Add(path, $"expected an object, found {Describe(item)}"); continue; }
            var d = Fields(item, path, new[] { "kind", "cell", "flip", "scale" });
            string? kind = String(d, "kind", required: true, path);
            var cell = Cell(d, "cell", required: true, path);
            bool flip = Bool(d, "flip", false, path);
            float scale = 1f;
            if (d.TryGetValue("scale", out var s))
            {
                // Both limits are allowed, and a faulty scale leaves the factor at 1. The type is
                // tested first because TryGetDouble throws on anything but a number.
                if (s.ValueKind != JsonValueKind.Number || !s.TryGetDouble(out double v) || v < 0.5 || v > 2)
                    errors.Add(path + ".scale", "expected a number from 0.5 to 2");
                else scale = (float)v;
            }
            if (kind == null || cell == null) continue;
            var decor = new DecorData { Kind = kind, Column = cell.Value.Col, Row = cell.Value.Row, Flip = flip, Scale = scale };
            // Without a map there is no frame to place the decoration in, so Local stays at its
            // initial value; ReadMap has then already added an error.
            if (map != null) decor.Local = map.CellToLocal(decor.Column, decor.Row);
            list.Add(decor);
        }
        return list;
    }
}
