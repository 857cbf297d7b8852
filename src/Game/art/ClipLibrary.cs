namespace RoboSteps.Game.Art;

/// <summary>
/// The game's sounds, made procedurally instead of loaded from files. Each clip name maps to a
/// family (click, step, jump, coin, crash, music loop, ...) and a recipe (<see cref="ClipTable"/>);
/// the clip is synthesised on first use, always the same way (fixed seeds per name), and kept.
/// Names outside the library give null, which the sound manager reports as a missing clip.
/// </summary>
public static class ClipLibrary
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = Synth.Rate;

    static readonly Dictionary<string, AudioClip> cache = new(StringComparer.Ordinal);

    /// <summary>Every name of the library's table (names built from numbers at run time match by pattern too).</summary>
    public static IReadOnlyList<string> Names => ClipTable.Names;

    public static bool Has(string name) => name != null && ClipTable.TryGet(name, out _);

    /// <summary>The clip of that name, synthesised on first use; null for names outside the library.</summary>
    public static AudioClip? Get(string name)
    {
        if (name == null) return null;
        if (cache.TryGetValue(name, out AudioClip? clip)) return clip;
        if (!ClipTable.TryGet(name, out ClipRecipe recipe)) return null;
        clip = new AudioClip(name, Make(name, recipe), Synth.Rate, recipe.Loop);
        cache[name] = clip;
        return clip;
    }

    internal static bool TryGetRecipe(string name, out ClipRecipe recipe) => ClipTable.TryGet(name, out recipe);

    /// <summary>Forgets the synthesised clips (they are made again on the next <see cref="Get"/>).</summary>
    internal static void ClearCache() => cache.Clear();

    internal static float[] Make(string name, in ClipRecipe recipe)
    {
        var rng = new SynthRandom(SynthRandom.SeedOf(name));
        float[] samples = recipe.Family switch
        {
            ClipFamily.Click => UiSounds.Click(recipe, ref rng),
            ClipFamily.Tick => UiSounds.Tick(recipe),
            ClipFamily.Pop => UiSounds.Pop(recipe, ref rng),
            ClipFamily.Snap => UiSounds.Snap(recipe, ref rng),
            ClipFamily.Blip => UiSounds.Blip(recipe),
            ClipFamily.Chime => UiSounds.Chime(recipe, ref rng),
            ClipFamily.Buzz => UiSounds.Buzz(recipe),
            ClipFamily.Sparkle => MagicSounds.Sparkle(recipe, ref rng),
            ClipFamily.Coin => MagicSounds.Coin(recipe, ref rng),
            ClipFamily.Grow => MagicSounds.Grow(recipe, ref rng),
            ClipFamily.Jingle => MagicSounds.Jingle(recipe, ref rng),
            ClipFamily.Win => MagicSounds.Win(recipe, ref rng),
            ClipFamily.Fail => MagicSounds.Fail(recipe, ref rng),
            ClipFamily.Step => MotionSounds.Step(recipe, ref rng),
            ClipFamily.Jump => MotionSounds.Jump(recipe, ref rng),
            ClipFamily.Land => MotionSounds.Land(recipe, ref rng),
            ClipFamily.Crash => ImpactSounds.Crash(recipe, ref rng),
            ClipFamily.Bump => ImpactSounds.Bump(recipe, ref rng),
            ClipFamily.Roll => ImpactSounds.Roll(recipe, ref rng),
            ClipFamily.Whoosh => NatureSounds.Whoosh(recipe, ref rng),
            ClipFamily.Jet => NatureSounds.Jet(recipe, ref rng),
            ClipFamily.Rocket => NatureSounds.Rocket(recipe, ref rng),
            ClipFamily.Water => NatureSounds.Water(recipe, ref rng),
            ClipFamily.Alarm => NatureSounds.Alarm(recipe),
            ClipFamily.Ambience => NatureSounds.Ambience(recipe, ref rng),
            ClipFamily.Drill => MachineSounds.Drill(recipe, ref rng),
            ClipFamily.Engine => MachineSounds.Engine(recipe, ref rng),
            ClipFamily.Hum => MachineSounds.Hum(recipe, ref rng),
            ClipFamily.Servo => MachineSounds.Servo(recipe, ref rng),
            ClipFamily.Clank => MachineSounds.Clank(recipe, ref rng),
            ClipFamily.Repair => MachineSounds.Repair(recipe, ref rng),
            ClipFamily.Zap => MachineSounds.Zap(recipe, ref rng),
            ClipFamily.Voice => VoiceSounds.Voice(recipe, ref rng),
            ClipFamily.Music => MusicSynth.Render(SongBook.Songs[Math.Clamp(recipe.Variant, 0, SongBook.Songs.Length - 1)], ref rng),
            _ => Synth.Buffer(0.1f),
        };

        if (recipe.Family == ClipFamily.Music)
        {
            Synth.Normalize(samples, recipe.Level);
            return samples;
        }
        if (!recipe.Loop)
        {
            Synth.RemoveDc(samples);
            Synth.FadeEdges(samples);
        }
        Synth.Normalize(samples, recipe.Level);
        return samples;
    }
}
