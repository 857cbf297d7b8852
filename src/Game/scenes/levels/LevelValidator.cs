/*
 * Checks a parsed level against the rules shared by the themes, then passes it to the rule classes
 * of its own theme. Validate is the entry point, and each check adds to one LevelErrors list
 * instead of throwing, so a single pass can report several mistakes. The pass also writes to the
 * level: CheckId sets Number from the id, and ResolveGadgets rebuilds Gadgets from the map's
 * markers. CheckGadgetPictures reads that rebuilt list, so it has to run after ResolveGadgets.
 */
using System.Text.RegularExpressions;

namespace RoboSteps.Game.Levels;

/// <summary>
/// The rules every level file keeps, whatever its theme: id and file name, capacities, block kinds, answers that fit
/// and can be guided, presets, the palette, the start marker, the origin, gadgets and decorations. The theme's own
/// rules follow in <see cref="LevelRulesForOne"/> and <see cref="LevelRulesForSix"/>.
/// </summary>
internal static class LevelValidator
{
    /// <summary>
    /// Group 1 is the theme digit and group 2 the two-digit level number: "1-03" gives "1" and
    /// "03", while "1-3", "1-00" and "1-19" do not match.
    /// </summary>
    static readonly Regex idPattern = new(@"^([1-6])-(0[1-9]|1[0-8])$", RegexOptions.CultureInvariant);

    /// <summary>
    /// The gadget entries come in separately from level.Gadgets, in an order whose index appears in
    /// the error fields ("gadgets[2].look").
    /// </summary>
    public static void Validate(LevelFile level, string fileStem, IReadOnlyList<GadgetData> gadgetEntries, LevelErrors errors)
    {
        CheckId(level, fileStem, errors);
        // Stops here because LevelThemes returns empty lists for an unsupported theme, so the
        // checks below would call its blocks and gadgets unknown, and the last branch would apply
        // theme 6's rules to it.
        if (!LevelThemes.IsSupported(level.Theme))
        {
            errors.Add("theme", $"{level.Theme} is not a theme of this level format (1 to 6)");
            return;
        }
        CheckRecord(level, errors);
        CheckStrips(level, errors);
        CheckPalette(level, errors);
        CheckMap(level, errors);
        ResolveGadgets(level, gadgetEntries, errors);
        CheckGadgetPictures(level, gadgetEntries, errors);
        CheckDecor(level, errors);
        // Theme 4 is picked out before the loop branch because LevelThemes counts it as a loop
        // theme too, yet it takes CheckRepeats where themes 2 and 3 take Check. The early return
        // above leaves only theme 6 for the final else.
        if (level.Theme == 1) LevelRulesForOne.Check(level, errors);
        else if (level.Theme == 5) LevelRulesForFive.Check(level, errors);
        else if (level.Theme == 4)
        {
            LevelRulesForLoops.CheckRepeats(level, errors);
            LevelRulesForFour.Check(level, errors);
        }
        else if (level.IsLoopTheme)
        {
            LevelRulesForLoops.Check(level, errors);
            if (level.Theme == 2) LevelRulesForTwo.Check(level, errors);
            else LevelRulesForThree.Check(level, errors);
        }
        else LevelRulesForSix.Check(level, errors);
    }

    static void CheckId(LevelFile level, string fileStem, LevelErrors errors)
    {
        var m = idPattern.Match(level.Id);
        // Returns at once because a failed match has no groups to read; Number then keeps the
        // value it had.
        if (!m.Success) { errors.Add("id", $"\"{level.Id}\" is not a level id (theme digit, hyphen, level 01 to 18, e.g. \"1-03\")"); return; }
        // An empty stem means there is no file name to compare with, so the test is skipped.
        if (fileStem.Length > 0 && level.Id != fileStem) errors.Add("id", $"\"{level.Id}\" does not match the file name {fileStem}.json");
        // Subtracting '0' turns the digit character into its number, '3' into 3; the pattern has
        // already limited it to 1 to 6.
        int theme = m.Groups[1].Value[0] - '0';
        if (theme != level.Theme) errors.Add("theme", $"{level.Theme} does not match the id \"{level.Id}\"");
        // Set even when the file name or theme disagrees with the id; "1-03" gives 3.
        level.Number = int.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    static void CheckRecord(LevelFile level, LevelErrors errors)
    {
        if (level.MainNumber < 1 || level.MainNumber > LevelLimits.MaxSlots)
            errors.Add("MainNumber", $"{level.MainNumber} is outside 1 to {LevelLimits.MaxSlots}");
        if (level.FunNumber > LevelLimits.MaxSlots)
            errors.Add("FunNumber", $"{level.FunNumber} is above {LevelLimits.MaxSlots}");

        CheckKinds(level, "MainOrderAnswers", level.MainOrderAnswers, errors);
        CheckKinds(level, "FunOrderAnswers", level.FunOrderAnswers, errors);

        if (level.MainOrderAnswers.Count == 0)
            errors.Add("MainOrderAnswers", "empty: every level needs an expected program (the forced match guides it)");
        // The comparison is in cells, not blocks: with MainNumber 5, a repeat holding 3 blocks (4
        // cells) plus two single blocks needs 6 cells and is reported. The nested conditional only
        // chooses the wording for the theme.
        if (level.AnswerCells > level.MainNumber)
            errors.Add("MainOrderAnswers", level.IsLoopTheme
                ? $"fills {level.AnswerCells} cells (a repeat holding k blocks fills k + 1), more than MainNumber {level.MainNumber}"
                : level.Theme == 5 ? $"fills {level.AnswerCells} cells (a condition fills 2), more than MainNumber {level.MainNumber}"
                : $"length {level.MainOrderAnswers.Count} exceeds MainNumber {level.MainNumber}");
        if (level.FunAnswerCells > level.FunNumber)
            errors.Add("FunOrderAnswers", level.Theme == 5
                ? $"fills {level.FunAnswerCells} cells (a condition fills 2), more than FunNumber {level.FunNumber}"
                : $"length {level.FunOrderAnswers.Count} exceeds FunNumber {level.FunNumber}");

        // "Start" runs a program only with blocks in the main strip and, unless the main strip takes 5 or more,
        // blocks in the sub-routine strip.
        if (level.MainOrderAnswers.Count > 0 && level.FunOrderAnswers.Count == 0 && level.MainNumber < LevelLimits.MinMainWithoutFun)
            errors.Add("MainNumber", $"{level.MainNumber} is below {LevelLimits.MinMainWithoutFun} while the sub-routine strip stays empty: Start would refuse the expected program");
    }

    /// <summary>
    /// Shared by the answers, presets and palette; the field name becomes the prefix of the error
    /// path, as in "palette[2]". An empty list passes, and repeated kinds are not reported here.
    /// </summary>
    static void CheckKinds(LevelFile level, string field, List<string> kinds, LevelErrors errors)
    {
        var known = LevelThemes.BlockKinds(level.Theme);
        for (int i = 0; i < kinds.Count; i++)
        {
            string k = kinds[i];
            if (known.Contains(k)) continue;
            if (level.Theme == 1 && k == "fun")
                errors.Add($"{field}[{i}]", "\"fun\": theme 1 carries out no sub-routine");
            else
                errors.Add($"{field}[{i}]", $"unknown block kind \"{k}\" for theme {level.Theme} (known: {string.Join(", ", known)})");
        }
    }

    static void CheckStrips(LevelFile level, LevelErrors errors)
    {
        // The capacity is held twice, in the level's own number and in the strip, and the two must
        // agree.
        if (level.Main.MaxOrderNumber != level.MainNumber)
            errors.Add("strips.main.MaxOrderNumber", $"{level.Main.MaxOrderNumber} differs from MainNumber {level.MainNumber} (a strip's capacity is its slot count)");
        if (level.Fun.MaxOrderNumber != level.FunNumber)
            errors.Add("strips.fun.MaxOrderNumber", $"{level.Fun.MaxOrderNumber} differs from FunNumber {level.FunNumber} (a strip's capacity is its slot count)");
        CheckPreset(level, "main", level.Main, level.LockMain, "LockMain", level.MainOrderAnswers, errors);
        CheckPreset(level, "fun", level.Fun, level.LockFun, "LockFun", level.FunOrderAnswers, errors);
    }

    static void CheckPreset(LevelFile level, string name, StripData strip, bool locked, string lockName, List<string> answers, LevelErrors errors)
    {
        string field = $"strips.{name}.preset";
        CheckKinds(level, field, strip.Preset, errors);
        // Each condition block of theme 5 adds one extra cell: three blocks with one condition
        // among them fill 3 + 1 = 4 cells.
        int cells = strip.Preset.Count + (level.Theme == 5 ? strip.Preset.Count(k => k == JudgeOrder.Kind) : 0);
        if (cells > strip.MaxOrderNumber)
            errors.Add(field, $"{strip.Preset.Count} blocks filling {cells} cells exceed the strip's capacity {strip.MaxOrderNumber}");
        if (!locked && strip.Preset.Count > 0)
            errors.Add(field, $"preset blocks in an unlocked strip are thrown away at the first reset: set {lockName} or remove them");
        // Order and length both count, so a locked strip with no preset passes only if its
        // expected program is empty too. Together with the test above, a preset is either absent
        // or the full answer.
        if (locked && !strip.Preset.SequenceEqual(answers))
            errors.Add(field, $"a locked strip keeps its preset blocks through every reset, so they must be its expected program [{string.Join(", ", answers)}], found [{string.Join(", ", strip.Preset)}]");
    }

    static void CheckPalette(LevelFile level, LevelErrors errors)
    {
        CheckKinds(level, "palette", level.Palette, errors);
        if (level.Palette.Count == 0) errors.Add("palette", "empty");
        // Grouping gives one error per repeated kind, however often it occurs: "left" three times
        // is reported once.
        foreach (var dup in level.Palette.GroupBy(k => k).Where(g => g.Count() > 1))
            errors.Add("palette", $"\"{dup.Key}\" given twice");
        // The child builds the unlocked strips from the palette; the forced match needs every expected kind there.
        var needed = new List<(string Field, List<string> Kinds)>();
        // A locked strip is not built from the palette, so its kinds may be missing there.
        if (!level.LockMain) needed.Add(("MainOrderAnswers", level.MainOrderAnswers));
        if (!level.LockFun) needed.Add(("FunOrderAnswers", level.FunOrderAnswers));
        // A kind missing for both strips is reported once for each. Kinds the theme does not know
        // are left out, as CheckKinds has already reported them among the answers.
        foreach (var (field, kinds) in needed)
            foreach (string k in kinds.Distinct())
                if (!level.Palette.Contains(k) && LevelThemes.BlockKinds(level.Theme).Contains(k))
                    errors.Add("palette", $"lacks \"{k}\", which {field} needs");
    }

    static void CheckMap(LevelFile level, LevelErrors errors)
    {
        var map = level.Map;
        if (map.Rows == 0) return;   // the reader has reported why
        // All six marker classes use "000" for the start, so one literal serves every theme.
        var starts = map.MarkersOf("000").ToList();
        if (starts.Count == 0) errors.Add("map", "no start marker \"000\"");
        else if (starts.Count > 1)
            errors.Add("map", $"{starts.Count} start markers \"000\" at {string.Join(", ", starts.Select(s => $"({s.Column},{s.Row})"))}; exactly one is needed");
        // CodesAt returns nothing for a cell outside the grid, so the default origin, below and
        // left of the map, passes; only an origin moved onto a marked cell fails.
        if (map.CodesAt(map.OriginColumn, map.OriginRow).Count > 0)
            errors.Add($"map cell ({map.OriginColumn},{map.OriginRow})",
                "a marker at the origin (0,0): the zero position means \"none\"; move the origin (map.origin) or the marker");
    }

    /// <summary>
    /// Works in two passes: the first checks the entries and files the usable ones by kind and
    /// cell, the second makes one gadget per gadget marker and fills it from its entry. A marker
    /// without an entry still gets a gadget, with default values.
    /// </summary>
    static void ResolveGadgets(LevelFile level, IReadOnlyList<GadgetData> entries, LevelErrors errors)
    {
        var map = level.Map;
        var kinds = LevelThemes.GadgetKinds(level.Theme);
        var byCell = new Dictionary<(string Kind, int Col, int Row), GadgetData>();
        for (int i = 0; i < entries.Count; i++)
        {
            var g = entries[i];
            string field = $"gadgets[{i}]";
            // The explicit -1 is needed because FirstOrDefault would otherwise return 0, which is
            // a valid index.
            int k = Enumerable.Range(0, kinds.Count).FirstOrDefault(j => kinds[j].Kind == g.Kind, -1);
            if (k < 0)
            {
                errors.Add(field + ".kind", $"\"{g.Kind}\" is not a gadget of theme {level.Theme} (known: {string.Join(", ", kinds.Select(x => x.Kind))})");
                continue;
            }
            string code = kinds[k].Code;
            if (!map.Contains(g.Column, g.Row)) { errors.Add(field + ".cell", $"({g.Column},{g.Row}) is outside the map"); continue; }
            // The code depends on the theme: a box stands on "7" in theme 1 but on "1" in theme 6.
            // A rejected entry is not filed, so its values never reach a gadget.
            if (!map.Has(g.Column, g.Row, code)) { errors.Add(field + ".cell", $"({g.Column},{g.Row}) carries no \"{code}\" marker for this {g.Kind}"); continue; }
            var looks = LevelThemes.GadgetLooks(level.Theme, g.Kind);
            // An empty look asks for the default. An unknown one is reported, but the entry goes
            // on to the remaining checks.
            if (g.Look.Length > 0 && !looks.Contains(g.Look))
                errors.Add(field + ".look", $"\"{g.Look}\" is not a look of a {g.Kind} (known: {string.Join(", ", looks)})");
            if (g.Sound && g.Kind != GadgetData.Robot)
                errors.Add(field + ".sound", "only trapped robots carry a sound source");
            if (g.State.Length > 0 && (level.Theme != 5 || g.Kind != GadgetData.Robot))
                errors.Add(field + ".state", "only the fifth theme's helper robots have a state");
            else if (g.State.Length > 0 && !GadgetData.HelperStates.Contains(g.State))
                errors.Add(field + ".state", $"\"{g.State}\" is no helper state (known: {string.Join(", ", GadgetData.HelperStates)})");
            // The first entry for a kind and cell is kept; a later one is reported and has no
            // effect.
            if (!byCell.TryAdd((g.Kind, g.Column, g.Row), g))
                errors.Add(field + ".cell", $"a second {g.Kind} for the marker at ({g.Column},{g.Row})");
        }

        // Emptied first so that the list holds just what the markers yield, in marker order and
        // not in entry order.
        level.Gadgets.Clear();
        foreach (var m in map.Markers)
        {
            // Markers that are no gadget of the theme, such as ground or coins, give -1 and are
            // skipped.
            int k = Enumerable.Range(0, kinds.Count).FirstOrDefault(j => kinds[j].Code == m.Code, -1);
            if (k < 0) continue;
            string kind = kinds[k].Kind;
            byCell.TryGetValue((kind, m.Column, m.Row), out var entry);
            // Indexing the looks with [0] relies on GadgetLooks having an arm for every kind in
            // GadgetKinds; a kind added to one and not the other would throw here. A box in theme
            // 4 without a look becomes "cart".
            level.Gadgets.Add(new GadgetData
            {
                Kind = kind,
                Code = m.Code,
                Column = m.Column,
                Row = m.Row,
                Local = m.Local,
                Look = entry != null && entry.Look.Length > 0 ? entry.Look : LevelThemes.GadgetLooks(level.Theme, kind)[0],
                Sound = entry?.Sound ?? false,
                State = entry?.State ?? "",
            });
        }
    }

    /// <summary>Whether a picture of that name exists (tests stand in for the picture library).</summary>
    internal static Func<string, bool> PictureExists = name => RoboSteps.Game.Art.PictureLibrary.Has(name);

    static void CheckDecor(LevelFile level, LevelErrors errors)
    {
        var kinds = LevelThemes.DecorKinds(level.Theme);
        var map = level.Map;
        for (int i = 0; i < level.Decor.Count; i++)
        {
            var d = level.Decor[i];
            bool known = kinds.Contains(d.Kind);
            string picture = RoboSteps.Game.Art.SceneryLooks.Decor(level.Theme, d.Kind);
            if (!known)
                errors.Add($"decor[{i}].kind", $"\"{d.Kind}\" is not a decoration of theme {level.Theme} (known: {string.Join(", ", kinds)})");
            else if (!PictureExists(picture))
                errors.Add($"decor[{i}].kind", $"\"{d.Kind}\" has no picture (\"{picture}\")");
            bool inside = map.Contains(d.Column, d.Row);
            // Tested apart from the kind, so one decoration can be reported for both.
            if (!inside) errors.Add($"decor[{i}].cell", $"({d.Column},{d.Row}) is outside the map");
            // The ground test below needs a known kind and a cell on the map, so it is skipped
            // once either has been reported.
            if (!known || !inside || level.Theme != 1) continue;   // in space every decoration floats where its cell is
            // the scenery puts a ground kind on the ground of its column and lifts a cloud into the sky above its cell
            if (LevelThemes.DecorStandsOnGround(level.Theme, d.Kind) && GardenGround.SurfaceFor(map, d.Column, d.Row) == null)
                errors.Add($"decor[{i}].cell", $"a {d.Kind} stands on the ground, but column {d.Column} has no ground \"4\" or box top to stand on");
        }
    }

    /// <summary>Every box look in use has a picture (the other gadgets are skeletons, tinted by their look).</summary>
    static void CheckGadgetPictures(LevelFile level, IReadOnlyList<GadgetData> entries, LevelErrors errors)
    {
        // Looks are already resolved here, so a default look without a picture is caught even when
        // the box has no entry.
        foreach (var g in level.Gadgets.Where(g => g.Kind == GadgetData.Box))
        {
            string picture = RoboSteps.Game.Art.SceneryLooks.Box(level.Theme, g.Look);
            if (PictureExists(picture)) continue;
            // Looks up the entry behind the box so the error can name its index; a box that comes
            // from a marker alone gives -1 and is named by its map cell instead.
            int i = Enumerable.Range(0, entries.Count).FirstOrDefault(k => entries[k].Kind == g.Kind && entries[k].Column == g.Column && entries[k].Row == g.Row, -1);
            errors.Add(i >= 0 ? $"gadgets[{i}].look" : $"map cell ({g.Column},{g.Row})", $"the {g.Kind} look \"{g.Look}\" has no picture (\"{picture}\")");
        }
    }
}
