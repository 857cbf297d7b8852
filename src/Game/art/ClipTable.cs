/*
 * Resolves a clip name to the recipe from which ClipLibrary synthesises the samples; no sound is
 * made here. Build fills a dictionary once, when the type is initialised, and nothing adds to it
 * afterwards. TryGet looks there first and only then tries the regular expressions, whose captured
 * text becomes a number for one of the small recipe methods. Build calls those same methods for
 * the listed members of such families, so a name gets the same recipe by either route. Names is
 * taken from the dictionary alone, so "1_grow07" resolves without being listed.
 */
using System.Text.RegularExpressions;

namespace RoboSteps.Game.Art;

/// <summary>
/// Every clip name the game plays, with the recipe that makes it. Names of a numbered series are
/// listed one by one. A few families are also matched by pattern, because their names are built
/// from a number at run time: "1_grow" + number (plant growing), "1_plant" + number (a plant lights
/// up), "bgm_plant" + number (the plant tune) and "rob_0" + group name (robot selection voices).
/// </summary>
internal static class ClipTable
{
    /// <summary>
    /// Static initialisers run in textual order, so this field must stay above Names, which reads
    /// its keys. Build may call the recipe methods but must not touch patterns, which is still null
    /// while it runs.
    /// </summary>
    static readonly Dictionary<string, ClipRecipe> table = Build();

    /// <summary>
    /// The four prefixes differ, so at most one pattern can match a name and their order does not
    /// matter. The anchors make the whole name count: "1_grow7" fails for want of a second digit,
    /// and a bare "rob_0" for want of a tail.
    /// </summary>
    static readonly (Regex pattern, Func<int, ClipRecipe> recipe)[] patterns =
    {
        (new Regex(@"^1_grow(\d{2,3})$", RegexOptions.CultureInvariant), n => Grow(n)),
        (new Regex(@"^1_plant(\d{2,3})$", RegexOptions.CultureInvariant), n => Plant(n)),
        (new Regex(@"^bgm_plant(\d{2,3})$", RegexOptions.CultureInvariant), n => PlantTune(n)),
        (new Regex(@"^rob_0(\w{1,12})$", RegexOptions.CultureInvariant), n => RobotPick(n)),
    };

    /// <summary>The names of the table, in order.</summary>
    public static IReadOnlyList<string> Names { get; } = table.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();

    /// <summary>
    /// The name must not be null, because the dictionary lookup throws on it; ClipLibrary.Has and
    /// ClipLibrary.Get test for that before they call.
    /// </summary>
    public static bool TryGet(string name, out ClipRecipe recipe)
    {
        // The lookup is ordinal, so case matters: "play" is found, "Play" is not.
        if (table.TryGetValue(name, out recipe)) return true;
        foreach (var (pattern, make) in patterns)
        {
            Match m = pattern.Match(name);
            if (!m.Success) continue;
            // Group names that are not numbers still get a voice of their own.
            string tail = m.Groups[1].Value;
            // The first three patterns capture two or three digits, so "1_grow07" gives 7. A
            // "rob_0" tail may hold letters, or more digits than an int can take; parsing then
            // fails and the tail's seed modulo 97 stands in. The same tail thus gets the same
            // number every time, which keeps that group's voice stable.
            int n = int.TryParse(tail, out int v) ? v : (int)(SynthRandom.SeedOf(tail) % 97);
            recipe = make(n);
            return true;
        }
        // A default recipe skips the record's property initialisers, so its Pitch and Level are 0
        // instead of 1 and 0.7. Callers have to go by the false result and not use it.
        recipe = default;
        return false;
    }

    /// <summary>
    /// The pitch climbs in steps of 0.12 and starts over after six: n = 1 gives 1.0, n = 6 gives
    /// 1.6 and n = 7 is back at 1.0. For n = 0 the remainder is -1, which gives 0.88.
    /// </summary>
    static ClipRecipe Grow(int n) => new(ClipFamily.Grow) { Variant = n, Pitch = 1f + 0.12f * ((n - 1) % 6) };
    /// <summary>
    /// Variant is fixed here, so the number shows only in the pitch: 1.0 for n = 1 up to 1.45 for n
    /// = 6, then round again.
    /// </summary>
    static ClipRecipe Plant(int n) => new(ClipFamily.Sparkle) { Variant = 2, Pitch = 1f + 0.09f * ((n - 1) % 6), Duration = 1.1f };
    /// <summary>
    /// Cycles through four pitches, with the lowest at n = 2: numbers 1 to 4 give 1.18, 1.0, 1.06
    /// and 1.12.
    /// </summary>
    static ClipRecipe PlantTune(int n) => new(ClipFamily.Jingle) { Variant = 4, Pitch = 1f + 0.06f * ((n + 2) % 4) };
    /// <summary>
    /// Variant keeps the full number while the pitch repeats every six: n = 5 gives 1.15, n = 6
    /// drops to 0.9, and n = 11 shares its pitch with 5 but not its variant.
    /// </summary>
    static ClipRecipe RobotPick(int n) => new(ClipFamily.Voice) { Mood = VoiceMood.Robot, Variant = n, Pitch = 0.9f + 0.05f * (n % 6), Duration = 0.9f };

    static Dictionary<string, ClipRecipe> Build()
    {
        var t = new Dictionary<string, ClipRecipe>(StringComparer.Ordinal);
        // Dictionary.Add throws on a name that is already present. As Build runs in the type's
        // initialiser, one duplicate makes every use of ClipTable fail, not just that clip.
        void Add(string name, ClipRecipe r) => t.Add(name, r);
        // Both ends of the range are included, and make receives the plain number, which each
        // caller turns into a variant or pitch.
        void Series(string prefix, int first, int last, Func<int, ClipRecipe> make, string suffix = "")
        {
            // Numbers are padded to two digits, so prefix "rob_" with 1 gives "rob_01", the same
            // form the patterns expect.
            for (int i = first; i <= last; i++) t.Add(prefix + i.ToString("00") + suffix, make(i));
        }

        // Brand splash.
        Add("tolvane_idea", new(ClipFamily.Jingle) { Variant = 0 });
        Add("tolvane_aha", new(ClipFamily.Jingle) { Variant = 1 });
        Add("tolvane_water", new(ClipFamily.Water) { Variant = 2 });
        Add("tolvane_new_brand", new(ClipFamily.Jingle) { Variant = 2 });
        Add("tolvane_end", new(ClipFamily.Jingle) { Variant = 3 });

        // Buttons and menus.
        Add("button_press", new(ClipFamily.Click) { Variant = 0 });
        Add("button", new(ClipFamily.Click) { Variant = 1, Pitch = 0.85f });
        Add("ui_button", new(ClipFamily.Click) { Variant = 2, Pitch = 1.15f });
        Add("map_button", new(ClipFamily.Click) { Variant = 3, Pitch = 0.95f });
        Add("click_robpick", new(ClipFamily.Click) { Variant = 4, Pitch = 1.1f });
        // Sets its own pitch of 1.2 with variant 4; calling Grow(4) would give 1.36.
        Add("anm_robpick", new(ClipFamily.Grow) { Variant = 4, Pitch = 1.2f });
        Add("bluecursor_app", new(ClipFamily.Blip) { Variant = 3, Direction = 1, Pitch = 1.3f });
        Add("metal_fly", new(ClipFamily.Whoosh) { Variant = 1, Direction = 1, Duration = 1.0f });
        Add("metal_bili", new(ClipFamily.Sparkle) { Variant = 6, Duration = 1.2f });
        Series("rob_", 1, 6, i => RobotPick(i));

        // Music.
        Add("bgm_main", new(ClipFamily.Music) { Variant = 0, Loop = true, Level = 0.6f });
        // A plain loop, because these names carry an unpadded number ("bgm_theme1") and Series
        // would write "bgm_theme01".
        for (int i = 1; i <= 6; i++) Add("bgm_theme" + i, new(ClipFamily.Music) { Variant = i, Loop = true, Level = 0.6f });

        // Shared sounds: titles, block editing, run, result.
        Add("waste", new(ClipFamily.Fail) { Variant = 0 });
        Add("title_ch", new(ClipFamily.Voice) { Mood = VoiceMood.Speech, Variant = 1, Duration = 1.1f });
        Add("title_en", new(ClipFamily.Voice) { Mood = VoiceMood.Speech, Variant = 2, Duration = 1.9f });
        // Each step is two semitones, a factor of 2^(2/12): the first clip has pitch 1.0 and the
        // sixth 2^(10/12), about 1.78.
        Series("quizboard_app", 1, 6, i => new(ClipFamily.Chime) { Variant = 5, Pitch = MathF.Pow(2f, ((i - 1) * 2) / 12f), Duration = 1.0f });
        Add("click_disapp", new(ClipFamily.Pop) { Direction = -1 });
        // Variants run from 0 to 2, which leaves 3 for "icon_last_app". The pitch rises two
        // semitones a clip, to about 1.26 at the third.
        Series("icon_app", 1, 3, i => new(ClipFamily.Pop) { Variant = i - 1, Direction = 1, Pitch = MathF.Pow(2f, ((i - 1) * 2) / 12f) });
        Add("icon_last_app", new(ClipFamily.Pop) { Variant = 3, Direction = 1 });
        Add("common_icon_click", new(ClipFamily.Click) { Variant = 2, Pitch = 1.3f });
        Add("common_icon_done", new(ClipFamily.Snap) { Variant = 0 });
        Add("common_icon_implant", new(ClipFamily.Snap) { Variant = 1, Pitch = 1.2f });
        Add("pulp_icon_click", new(ClipFamily.Click) { Variant = 5 });
        Add("pulp_icon_done", new(ClipFamily.Snap) { Variant = 2, Pitch = 0.8f });
        // This blip and the next two differ only in Direction: steady, rising and falling.
        Add("pulp_icon_change", new(ClipFamily.Blip) { Direction = 0 });
        Add("pulp_icon_extend", new(ClipFamily.Blip) { Direction = 1 });
        Add("pulp_icon_shorten", new(ClipFamily.Blip) { Direction = -1 });
        Add("pulp_false", new(ClipFamily.Buzz));
        Add("pulp_true", new(ClipFamily.Chime) { Variant = 0 });
        Add("play", new(ClipFamily.Chime) { Variant = 2 });
        Add("rest_indicator", new(ClipFamily.Tick));
        Add("win", new(ClipFamily.Win) { Variant = 0 });
        Add("happy_kobu", new(ClipFamily.Voice) { Mood = VoiceMood.Happy });
        Add("star", new(ClipFamily.Chime) { Variant = 4 });
        Add("sad_kobu", new(ClipFamily.Voice) { Mood = VoiceMood.Sad });
        Add("again", new(ClipFamily.Chime) { Variant = 3 });
        Add("puzzle", new(ClipFamily.Sparkle) { Variant = 0, Duration = 1.0f });
        Series("kobu_laugh", 1, 3, i => new(ClipFamily.Voice) { Mood = VoiceMood.Laugh, Variant = i });
        Series("kobu_crash", 1, 3, i => new(ClipFamily.Voice) { Mood = VoiceMood.Ouch, Variant = i });
        Series("kobu_dizzy", 1, 2, i => new(ClipFamily.Voice) { Mood = VoiceMood.Dizzy, Variant = i });
        Series("kobu_leap", 1, 3, i => new(ClipFamily.Voice) { Mood = VoiceMood.Whoa, Variant = i });
        Series("kobu_intro", 1, 3, i => new(ClipFamily.Voice) { Mood = VoiceMood.Hello, Variant = i });
        Add("coin_get", new(ClipFamily.Coin) { Variant = 0 });
        Add("anm_coin", new(ClipFamily.Coin) { Variant = 1 });
        Add("a_math", new(ClipFamily.Chime) { Variant = 1 });
        // Same chime as "a_math" at three quarters of the frequency, a musical fourth lower.
        Add("b_math", new(ClipFamily.Chime) { Variant = 1, Pitch = 0.75f });

        // Theme one: garden, plants, wood.
        Add("1_robot_loop", new(ClipFamily.Hum) { Variant = 0, Loop = true, Duration = 2f, Level = 0.5f });
        Series("1_grow", 1, 3, Grow);
        Series("1_robot_walk", 1, 4, i => new(ClipFamily.Step) { Material = ClipMaterial.Plain, Variant = i });
        Series("1_robot_wood_walk", 1, 4, i => new(ClipFamily.Step) { Material = ClipMaterial.Wood, Variant = i });
        Add("1_robot_jump", new(ClipFamily.Jump) { Material = ClipMaterial.Plain });
        Add("1_robot_wood_jump", new(ClipFamily.Jump) { Material = ClipMaterial.Wood });
        Add("1_robot_launchfire", new(ClipFamily.Jet) { Variant = 0, Direction = 1, Duration = 0.6f });
        Add("1_robot_jump_idle", new(ClipFamily.Jet) { Variant = 0, Loop = true, Duration = 1.5f, Level = 0.45f });
        Add("1_robot_jump_done", new(ClipFamily.Land) { Material = ClipMaterial.Plain });
        Add("1_robot_jump_wood_done", new(ClipFamily.Land) { Material = ClipMaterial.Wood });
        Add("1_robot_light", new(ClipFamily.Sparkle) { Variant = 1, Duration = 0.9f });
        Add("wood_crash", new(ClipFamily.Crash) { Material = ClipMaterial.Wood });
        Series("1_plant", 1, 3, Plant);
        // Listed so that it appears in Names; other numbers of this tune are reached through the
        // pattern. PlantTune(3) gives pitch 1.06.
        Add("bgm_plant03", PlantTune(3));

        // Theme two: iron, helper robots.
        Series("2_robot_iron_walk", 1, 4, i => new(ClipFamily.Step) { Material = ClipMaterial.Iron, Variant = i });
        Add("2_robot_jump", new(ClipFamily.Jump) { Material = ClipMaterial.Plain, Pitch = 0.9f, Variant = 1 });
        Add("2_robot_iron_jump", new(ClipFamily.Jump) { Material = ClipMaterial.Iron });
        Add("2_robot_jump_iron_done", new(ClipFamily.Land) { Material = ClipMaterial.Iron });
        Add("2_robot_drill", new(ClipFamily.Drill) { Variant = 0, Duration = 1.2f });
        Add("g_force_work_attack", new(ClipFamily.Zap) { Variant = 0, Duration = 0.8f });
        Add("2_iron_crash", new(ClipFamily.Crash) { Material = ClipMaterial.Iron });
        Series("2_split", 1, 4, i => new(ClipFamily.Water) { Variant = 1, Pitch = 0.9f + 0.08f * i });
        Add("2_poison_fixed", new(ClipFamily.Repair) { Variant = 0 });
        Add("2_split_fixed", new(ClipFamily.Repair) { Variant = 1 });
        Add("2_badmach_fixed", new(ClipFamily.Repair) { Variant = 2 });

        // Theme three: glass, energy.
        Add("3_robot_loop", new(ClipFamily.Hum) { Variant = 1, Loop = true, Duration = 2f, Level = 0.5f });
        // Variants 5 to 8 keep these steps apart from those of "1_robot_walk", which use 1 to 4 on
        // the same material.
        Series("3_robot_walk", 1, 4, i => new(ClipFamily.Step) { Material = ClipMaterial.Plain, Variant = 4 + i, Pitch = 1.1f });
        Series("3_robot_glass_walk", 1, 4, i => new(ClipFamily.Step) { Material = ClipMaterial.Glass, Variant = i });
        Add("3_robot_jump", new(ClipFamily.Jump) { Material = ClipMaterial.Plain, Pitch = 1.1f, Variant = 2 });
        Add("3_robot_glass_jump", new(ClipFamily.Jump) { Material = ClipMaterial.Glass });
        Add("3_robot_jump_done", new(ClipFamily.Land) { Material = ClipMaterial.Plain, Variant = 1 });
        Add("3_robot_jump_glass_done", new(ClipFamily.Land) { Material = ClipMaterial.Glass });
        Add("3_generate_glass", new(ClipFamily.Sparkle) { Variant = 5, Duration = 1.0f });
        Add("3_glass_hit", new(ClipFamily.Bump) { Material = ClipMaterial.Glass, Variant = 0 });
        Add("3_glass_glass_hit", new(ClipFamily.Bump) { Material = ClipMaterial.Glass, Variant = 1 });
        Add("3_glass_crash", new(ClipFamily.Crash) { Material = ClipMaterial.Glass });
        Add("3_other_crash", new(ClipFamily.Crash) { Material = ClipMaterial.Plain });
        Add("e_cell_work_attack", new(ClipFamily.Zap) { Variant = 1, Duration = 1.0f });

        // Theme four: stone, drilling, treasure.
        Add("4_robot_engine_acc", new(ClipFamily.Engine) { Direction = 1, Duration = 0.6f });
        // Only the middle one of the three engine clips loops; the speeding-up and slowing-down
        // clips are played through once, with faded edges.
        Add("4_robot_engine_idle", new(ClipFamily.Engine) { Direction = 0, Loop = true, Duration = 1.0f, Level = 0.5f });
        Add("4_robot_engine_decay", new(ClipFamily.Engine) { Direction = -1, Duration = 0.7f });
        Add("4_anm_treasure", new(ClipFamily.Win) { Variant = 1 });
        Series("4_robot_move", 1, 4, i => new(ClipFamily.Step) { Material = ClipMaterial.Tracks, Variant = i });
        // Variants 0 and 1; "5_rob_rockhand" uses 2 of the same family.
        Series("4_robot_stop", 1, 2, i => new(ClipFamily.Clank) { Variant = i - 1 });
        Add("4_drill", new(ClipFamily.Drill) { Variant = 1, Duration = 1.4f });
        Add("4_stone_broke", new(ClipFamily.Crash) { Material = ClipMaterial.Stone });
        Add("4_stone_crash", new(ClipFamily.Bump) { Material = ClipMaterial.Stone });
        Series("4_box_roll", 1, 3, i => new(ClipFamily.Roll) { Variant = i, Duration = 1.2f });
        // The suffix gives names such as "4_box_roll01_distant"; without it they would collide
        // with the series above and Add would throw. The level is half the default 0.7, and there
        // is no third distant clip.
        Series("4_box_roll", 1, 2, i => new(ClipFamily.Roll) { Variant = i, Direction = -1, Duration = 1.2f, Level = 0.35f }, "_distant");

        // Theme five: charging and repairing helpers, the rocket.
        Add("5_robot_walk01", new(ClipFamily.Step) { Material = ClipMaterial.Servo, Variant = 1 });
        // Not a Series, although the names are numbered: 01 is a single step, while 02 is a
        // looping servo sound.
        Add("5_robot_walk02", new(ClipFamily.Servo) { Variant = 0, Loop = true, Duration = 1.0f, Level = 0.55f });
        Add("5_robot_fireescape", new(ClipFamily.Jet) { Variant = 1, Direction = 1, Duration = 0.8f });
        Add("5_robot_landiron", new(ClipFamily.Land) { Material = ClipMaterial.Iron, Variant = 1 });
        Add("5_robot_jump_land", new(ClipFamily.Land) { Material = ClipMaterial.Plain, Variant = 2 });
        Add("5_robot_jump_land_loop", new(ClipFamily.Jet) { Variant = 1, Loop = true, Duration = 1.5f, Level = 0.45f });
        Add("5_fix", new(ClipFamily.Repair) { Variant = 3, Duration = 1.2f });
        Add("5_robot_decay01", new(ClipFamily.Engine) { Direction = -1, Variant = 1, Duration = 0.9f });
        Add("5_fill", new(ClipFamily.Water) { Variant = 3, Duration = 1.5f });
        Add("g_force", new(ClipFamily.Hum) { Variant = 2, Direction = 1, Duration = 1.5f });
        Add("5_rob_turn", new(ClipFamily.Servo) { Variant = 1, Direction = 1, Duration = 0.5f });
        Add("5_rob_fixed", new(ClipFamily.Repair) { Variant = 4 });
        Add("5_rob_link", new(ClipFamily.Zap) { Variant = 2, Duration = 1.0f });
        Add("5_rob_awake", new(ClipFamily.Voice) { Mood = VoiceMood.RobotWake });
        Add("5_rob_laugh", new(ClipFamily.Voice) { Mood = VoiceMood.RobotLaugh });
        Add("5_rob_rockhand", new(ClipFamily.Clank) { Variant = 2 });
        Add("5_rob_walk_acc", new(ClipFamily.Servo) { Variant = 2, Direction = 1, Duration = 0.8f });
        Add("5_rob_walk", new(ClipFamily.Servo) { Variant = 3, Loop = true, Duration = 1.0f, Level = 0.5f });
        Add("5_rocket", new(ClipFamily.Rocket) { Duration = 4f });

        // Theme six: the craft, stars, trapped robots.
        Series("6_star", 1, 3, i => new(ClipFamily.Sparkle) { Variant = 7, Pitch = MathF.Pow(2f, ((i - 1) * 3) / 12f), Duration = 1.0f });
        Add("6_move_craft", new(ClipFamily.Hum) { Variant = 3, Direction = 1, Duration = 0.9f });
        Add("6_work_craft", new(ClipFamily.Repair) { Variant = 5 });
        // Variants 11 to 13 differ from the 1 to 6 of the listed "rob_" voices, which share this
        // mood. Pitch runs from 1.16 to 1.28.
        Series("6_anm_rob", 1, 3, i => new(ClipFamily.Voice) { Mood = VoiceMood.Robot, Variant = 10 + i, Pitch = 1.1f + 0.06f * i, Duration = 0.8f });
        Add("6_hit_s", new(ClipFamily.Bump) { Material = ClipMaterial.Plain });

        // Ambience of the glass theme.
        Add("alarm01", new(ClipFamily.Alarm) { Duration = 1.6f, Level = 0.5f });
        Series("amb_piece", 1, 4, i => new(ClipFamily.Ambience) { Variant = i - 1, Duration = 3f, Level = 0.4f });

        // Scenery: water splashes and the rolling ball.
        Series("water_splash", 1, 3, i => new(ClipFamily.Water) { Variant = 0, Pitch = 0.85f + 0.15f * i });
        Series("water_into", 1, 2, i => new(ClipFamily.Water) { Variant = 2, Pitch = 0.8f + 0.2f * i });
        Add("rolling_ball", new(ClipFamily.Roll) { Variant = 0, Loop = true, Duration = 2f, Level = 0.5f });

        return t;
    }
}
