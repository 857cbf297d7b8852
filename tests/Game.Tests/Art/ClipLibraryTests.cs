/*
 * Holds the sound library to what the game asks of it: each name in the lists below must yield a
 * clip, and the samples themselves are measured for loudness, length and clean ends. Looping clips
 * are judged by how their end meets their start, other clips by starting and ending near zero.
 * Songs are also checked against the song book, from bar length down to the loudness of single
 * bars. ClipLibrary keeps a static cache, so tests that need freshly made samples clear it first.
 */
using System.Diagnostics;
using RoboSteps.Game.Art;

namespace RoboSteps.Game.Tests.Art;

public sealed class ClipLibraryTests
{
    /// <summary>
    /// Both ends are included and numbers are padded to two digits: ("kobu_laugh", 1, 3) gives
    /// kobu_laugh01, kobu_laugh02 and kobu_laugh03.
    /// </summary>
    static IEnumerable<string> Series(string prefix, int first, int last, string suffix = "")
        => Enumerable.Range(first, last - first + 1).Select(i => prefix + i.ToString("00") + suffix);

    /// <summary>Every clip name the game plays, gathered from the screens, the sound tables and the scenes.</summary>
    static readonly string[] GameClipNames = new[]
        {
            "tolvane_idea", "tolvane_aha", "tolvane_water", "tolvane_new_brand", "tolvane_end",
            "button_press", "button", "ui_button", "map_button", "click_robpick", "anm_robpick", "bluecursor_app",
            "metal_fly", "metal_bili", "bgm_main",
            "waste", "title_ch", "title_en", "click_disapp", "icon_last_app",
            "common_icon_click", "common_icon_done", "common_icon_implant",
            "pulp_icon_click", "pulp_icon_done", "pulp_icon_change", "pulp_icon_extend", "pulp_icon_shorten",
            "pulp_false", "pulp_true", "play", "rest_indicator", "win", "happy_kobu", "star", "sad_kobu",
            "again", "puzzle", "coin_get", "anm_coin", "a_math", "b_math",
            "1_robot_loop", "1_robot_jump", "1_robot_wood_jump", "1_robot_launchfire", "1_robot_jump_idle",
            "1_robot_jump_done", "1_robot_jump_wood_done", "1_robot_light", "wood_crash", "bgm_plant03",
            "2_robot_jump", "2_robot_iron_jump", "2_robot_jump_iron_done", "2_robot_drill", "g_force_work_attack",
            "2_iron_crash", "2_poison_fixed", "2_split_fixed", "2_badmach_fixed",
            "3_robot_loop", "3_robot_jump", "3_robot_glass_jump", "3_robot_jump_done", "3_robot_jump_glass_done",
            "3_generate_glass", "3_glass_hit", "3_glass_glass_hit", "3_glass_crash", "3_other_crash", "e_cell_work_attack",
            "4_robot_engine_acc", "4_robot_engine_idle", "4_robot_engine_decay", "4_anm_treasure", "4_drill",
            "4_stone_broke", "4_stone_crash", "4_box_roll01_distant", "4_box_roll02_distant",
            "5_robot_walk01", "5_robot_walk02", "5_robot_fireescape", "5_robot_landiron", "5_robot_jump_land",
            "5_robot_jump_land_loop", "5_fix", "5_robot_decay01", "5_fill", "g_force", "5_rob_turn", "5_rob_fixed",
            "5_rob_link", "5_rob_awake", "5_rob_laugh", "5_rob_rockhand", "5_rob_walk_acc", "5_rob_walk", "5_rocket",
            "6_move_craft", "6_work_craft", "6_hit_s", "alarm01",
            "bgm_theme1", "bgm_theme2", "bgm_theme3", "bgm_theme4", "bgm_theme5", "bgm_theme6",
            "rolling_ball",
        }
        .Concat(Series("quizboard_app", 1, 6)).Concat(Series("icon_app", 1, 3))
        .Concat(Series("kobu_laugh", 1, 3)).Concat(Series("kobu_crash", 1, 3)).Concat(Series("kobu_dizzy", 1, 2))
        .Concat(Series("kobu_leap", 1, 3)).Concat(Series("kobu_intro", 1, 3))
        .Concat(Series("1_grow", 1, 3)).Concat(Series("1_plant", 1, 3))
        .Concat(Series("1_robot_walk", 1, 4)).Concat(Series("1_robot_wood_walk", 1, 4))
        .Concat(Series("2_robot_iron_walk", 1, 4)).Concat(Series("2_split", 1, 4))
        .Concat(Series("3_robot_walk", 1, 4)).Concat(Series("3_robot_glass_walk", 1, 4))
        .Concat(Series("4_robot_move", 1, 4)).Concat(Series("4_robot_stop", 1, 2)).Concat(Series("4_box_roll", 1, 3))
        .Concat(Series("6_star", 1, 3)).Concat(Series("6_anm_rob", 1, 3))
        .Concat(Series("amb_piece", 1, 4)).Concat(Series("rob_", 1, 6)).Concat(Series("water_splash", 1, 3))
        .ToArray();

    /// <summary>The clips the game plays looping.</summary>
    static readonly string[] LoopNames =
    {
        "1_robot_loop", "3_robot_loop", "1_robot_jump_idle", "4_robot_engine_idle", "5_robot_walk02",
        "5_robot_jump_land_loop", "5_rob_walk", "rolling_ball",
    };

    /// <summary>
    /// The order matters, because the list is compared element by element with SongBook.Songs. It
    /// must also be complete, so a new song has to be added here in the same place.
    /// </summary>
    static readonly string[] MusicNames = { "bgm_main", "bgm_theme1", "bgm_theme2", "bgm_theme3", "bgm_theme4", "bgm_theme5", "bgm_theme6" };

    /// <summary>
    /// Root mean square, the average loudness of the samples. The sum is kept in double so that
    /// long clips do not lose small terms. An empty span gives 0 instead of dividing by zero, and
    /// so reads as silence.
    /// </summary>
    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        return s.Length == 0 ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    [Fact]
    public void Every_clip_the_game_plays_exists_and_is_audible_with_a_sane_length()
    {
        // Problems are gathered over all names and reported together, so one run shows each faulty
        // clip instead of stopping at the first.
        var problems = new List<string>();
        foreach (string name in GameClipNames)
        {
            if (!ClipLibrary.Has(name)) { problems.Add(name + ": missing"); continue; }
            AudioClip? clip = ClipLibrary.Get(name);
            if (clip == null) { problems.Add(name + ": no clip"); continue; }
            ReadOnlySpan<float> s = clip.Data;
            bool looping = clip.loopable;
            float peak = 0f;
            foreach (float v in s)
            {
                // Stops before a NaN or infinity can enter the peak. The break leaves only the
                // sample loop, so the checks below still run for this clip.
                if (!float.IsFinite(v)) { problems.Add(name + ": not a number in the samples"); break; }
                peak = MathF.Max(peak, MathF.Abs(v));
            }
            if (clip.name != name) problems.Add($"{name}: named {clip.name}");
            if (clip.frequency != ClipLibrary.SampleRate) problems.Add($"{name}: {clip.frequency} Hz");
            // Looping clips may last up to 20 s, as whole songs are among them; other clips must
            // end within 5 s.
            if (clip.length < 0.05f || clip.length > (looping ? 20f : 5f)) problems.Add($"{name}: {clip.length:0.00} s long");
            if (peak < 0.2f || peak > 1f) problems.Add($"{name}: peak {peak:0.000}");
            if (Rms(s) < 0.01f) problems.Add($"{name}: nearly silent (rms {Rms(s):0.0000})");
            // A one-shot clip that begins or ends away from zero makes an audible click. Loops are
            // exempt, since their last sample runs on into their first.
            if (!looping && (MathF.Abs(s[0]) > 0.02f || MathF.Abs(s[^1]) > 0.02f))
                problems.Add($"{name}: starts or ends with a click ({s[0]:0.000}, {s[^1]:0.000})");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_table_lists_the_game_names_and_every_listed_name_makes_a_clip()
    {
        // One direction only: the library may list more names than the game plays, but not fewer.
        Assert.Empty(GameClipNames.Except(ClipLibrary.Names));
        Assert.All(ClipLibrary.Names, n => Assert.NotNull(ClipLibrary.Get(n)));
    }

    /// <summary>
    /// Names must match exactly: case, a trailing space and a folder prefix all count. A series
    /// name needs its two-digit number, so "1_grow" and "1_grow7" fail, and "1_robot_walk05" lies
    /// one past the end of its series.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("no_such_clip")]
    [InlineData("Button_Press")]
    [InlineData("bgm_main ")]
    [InlineData("1_grow")]
    [InlineData("1_grow7")]
    [InlineData("1_robot_walk05")]
    [InlineData("Audios/win")]
    public void Names_outside_the_library_give_null(string name)
    {
        Assert.False(ClipLibrary.Has(name));
        Assert.Null(ClipLibrary.Get(name));
    }

    /// <summary>
    /// These names are accepted although the game's list above does not hold them. 1_grow07, for
    /// example, lies beyond the listed 01 to 03, so this series is not bounded the way 1_robot_walk
    /// is.
    /// </summary>
    [Theory]
    [InlineData("1_grow07")]
    [InlineData("1_grow12")]
    [InlineData("1_plant04")]
    [InlineData("bgm_plant01")]
    [InlineData("rob_0zise")]
    public void Names_built_from_a_number_or_group_at_run_time_make_clips(string name)
    {
        Assert.True(ClipLibrary.Has(name));
        AudioClip? clip = ClipLibrary.Get(name);
        Assert.NotNull(clip);
        Assert.True(Rms(clip!.Data) > 0.01f);
    }

    [Fact]
    public void Clips_are_deterministic_and_cached()
    {
        string[] sample = { "win", "coin_get", "kobu_laugh02", "4_stone_broke", "bgm_theme3", "5_rob_walk" };
        // ToArray copies the samples, so the later comparison is against the values of the first
        // run and not against a buffer the library may still hold.
        var first = sample.Select(n => ClipLibrary.Get(n)!.Data.ToArray()).ToArray();
        AudioClip cached = ClipLibrary.Get("win")!;
        Assert.Same(cached, ClipLibrary.Get("win"));

        // Without this, Get would return the cached clips and the loop would compare them with
        // themselves, proving nothing about repeatable generation.
        ClipLibrary.ClearCache();
        for (int i = 0; i < sample.Length; i++)
            Assert.Equal(first[i], ClipLibrary.Get(sample[i])!.Data.ToArray());
        // Numbered clips of a series differ from each other.
        Assert.NotEqual(ClipLibrary.Get("1_robot_walk01")!.Data.ToArray(), ClipLibrary.Get("1_robot_walk02")!.Data.ToArray());
    }

    [Fact]
    public void Songs_are_written_in_whole_bars()
    {
        foreach (Song song in SongBook.Songs)
        {
            var (_, problems) = song.ParseMelody();
            Assert.True(problems.Count == 0, string.Join("\n", problems));
            // A bar is four beats of 60 / Bpm seconds, so at 120 beats per minute it lasts 2 s, or
            // 2 x Rate samples. BarSamples is a whole number, so a tempo passes only if it divides
            // 240 x Rate evenly; others would make the bars drift from the beat.
            Assert.Equal(Synth.Rate * 240.0 / song.Bpm, song.BarSamples, 6);
            Assert.InRange(song.Bpm, 100, 130);
        }
        Assert.Equal(MusicNames, SongBook.Songs.Select(s => s.Name));
    }

    public static TheoryData<string> Music => new(MusicNames);

    [Theory]
    [MemberData(nameof(Music))]
    public void Music_loops_are_whole_bars_that_start_and_end_at_silence_and_play_throughout(string name)
    {
        AudioClip clip = ClipLibrary.Get(name)!;
        Song song = SongBook.Find(name)!;
        ReadOnlySpan<float> s = clip.Data;

        Assert.True(clip.loopable);
        // The exact sample count matters: a tail left ringing past the last bar would delay each
        // repeat of the loop.
        Assert.Equal(song.BarSamples * song.Bars, clip.samples);
        Assert.Equal(0, clip.samples % song.BarSamples);
        Assert.InRange(clip.length, 8f, 18f);
        // With both ends within 0.005 of zero, the step at the loop point is at most 0.01.
        Assert.InRange(MathF.Abs(s[0]), 0f, 0.005f);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.005f);
        // No bar is silent: the tune goes on all the way round.
        for (int bar = 0; bar < song.Bars; bar++)
            Assert.True(Rms(s.Slice(bar * song.BarSamples, song.BarSamples)) > 0.03f, $"bar {bar + 1} of {name} is quiet");
    }

    [Fact]
    public void Each_theme_has_its_own_music()
    {
        // Compares each of the 21 pairs of songs once, sample by sample from the start.
        var loops = MusicNames.Select(n => ClipLibrary.Get(n)!.Data.ToArray()).ToArray();
        for (int a = 0; a < loops.Length; a++)
            for (int b = a + 1; b < loops.Length; b++)
            {
                // Songs may differ in length, so only the stretch both of them have is compared.
                int n = Math.Min(loops[a].Length, loops[b].Length);
                double dot = 0, ea = 0, eb = 0;
                for (int i = 0; i < n; i++) { dot += loops[a][i] * loops[b][i]; ea += loops[a][i] * loops[a][i]; eb += loops[b][i] * loops[b][i]; }
                // Normalised correlation: the result does not depend on volume, so a copy at
                // double loudness still gives 2E / sqrt(E x 4E) = 1. The absolute value catches an
                // inverted copy as well, which would give -1.
                Assert.True(Math.Abs(dot / Math.Sqrt(ea * eb)) < 0.5, $"{MusicNames[a]} sounds like {MusicNames[b]}");
            }
    }

    /// <summary>
    /// Songs are not in this list; their loop point is covered by the check for silent ends above.
    /// </summary>
    public static TheoryData<string> Loops => new(LoopNames);

    [Theory]
    [MemberData(nameof(Loops))]
    public void Looping_clips_join_their_end_to_their_start_without_a_jump(string name)
    {
        AudioClip clip = ClipLibrary.Get(name)!;
        ReadOnlySpan<float> s = clip.Data;
        Assert.True(clip.loopable);
        // The steps between neighbouring samples show how fast this clip normally moves, which
        // gives each sound its own limit: a noisy loop may have a larger seam than a smooth one.
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The step at the 99% mark of the sorted list, for example index 990 of 1000. Taking the
        // largest step instead would let a single sharp jump inside the clip excuse a bad seam.
        float typical = steps[(int)(steps.Length * 0.99)];
        float seam = MathF.Abs(s[0] - s[^1]);
        // The seam is the step from the last sample back to the first. With a typical step of 0.04
        // it may reach 0.0601; the small constant keeps very quiet or slow loops from failing on
        // tiny differences.
        Assert.True(seam <= typical * 1.5f + 1e-4f, $"{name}: seam step {seam:0.0000}, 99% of steps below {typical:0.0000}");
    }

    [Fact]
    public void The_whole_library_is_made_quickly()
    {
        // Clips cached by earlier tests would cost almost nothing to fetch, so the cache is
        // emptied to time the generation itself.
        ClipLibrary.ClearCache();
        var watch = Stopwatch.StartNew();
        foreach (string name in ClipLibrary.Names) ClipLibrary.Get(name);
        watch.Stop();
        // Generous: the library takes well under this on a slow machine; this catches a runaway generator.
        Assert.True(watch.Elapsed.TotalSeconds < 10, $"{watch.Elapsed.TotalSeconds:0.00} s");
    }
}
