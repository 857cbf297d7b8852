namespace RoboSteps.Game;

/// <summary>
/// The sixth theme's sound events. Every one of them keeps the source it started in one slot shared by the whole
/// process, the theme's current sound, which <see cref="StopThemeSound"/> stops (a stop, not a pause).
/// </summary>
public static class AudioForSix
{
    /// <summary>The theme's current sound: the source of the last event of this table.</summary>
    public static AudioSource? themeSource;

    static readonly string[] Stars = SoundEvent.Series("6_star", 1, 3);
    static readonly string[] AnmRob = SoundEvent.Series("6_anm_rob", 1, 3);

    static float Player => SoundEvent.Data.playeraudiovolume;
    static float Action => SoundEvent.Data.actionaudiovolume;

    /// <summary>One of "6_star01" to "6_star03" at the player volume (the shooting star).</summary>
    public static void PlayStar() => themeSource = SoundEvent.Random(Stars, Player, false);
    /// <summary>"6_move_craft" at the player volume (a move of the robot).</summary>
    public static void PlayMoveCraft() => themeSource = SoundEvent.OneShot("6_move_craft", Player, false);
    /// <summary>"6_work_craft" at the player volume (the grab).</summary>
    public static void PlayWorkCraft() => themeSource = SoundEvent.OneShot("6_work_craft", Player, false);
    /// <summary>One of "6_anm_rob01" to "6_anm_rob03" at the action volume (a trapped robot is freed).</summary>
    public static void PlayAnmRob() => themeSource = SoundEvent.Random(AnmRob, Action, false);
    /// <summary>"6_hit_s" at the action volume (a crash into an obstacle).</summary>
    public static void PlayHitS() => themeSource = SoundEvent.OneShot("6_hit_s", Action, false);

    /// <summary>Stops the current theme sound when its sound object still exists; the slot keeps its reference.</summary>
    public static void StopThemeSound()
    {
        if (themeSource && themeSource!.gameObject) themeSource.Stop();
    }
}
