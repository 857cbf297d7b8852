namespace RoboSteps.Game;

/// <summary>
/// The first theme's sound events. The robot's engine loop and the plant sounds are kept in slots shared by the
/// whole process, so that their stop events can pause them later; a looping sound is tracked by the sound
/// manager, so playing it again resumes the paused source instead of starting a second copy.
/// </summary>
public static class AudioForOne
{
    /// <summary>The looping engine sound of the robot ("1_robot_loop").</summary>
    public static AudioSource? robotLoopSource;
    /// <summary>The last plant sound or plant music.</summary>
    public static AudioSource? plantSource;

    static readonly string[] RobotWalk = SoundEvent.Series("1_robot_walk", 1, 4);
    static readonly string[] RobotWoodWalk = SoundEvent.Series("1_robot_wood_walk", 1, 4);

    static float Player => SoundEvent.Data.playeraudiovolume;
    static float Action => SoundEvent.Data.actionaudiovolume;
    static void PlayerShot(string clip) => SoundEvent.OneShot(clip, Player, false);

    public static void PlayRobotMoveSound() => robotLoopSource = SoundEvent.Tracked("1_robot_loop", true, Player);
    public static void StopRobotMoveSound() => SoundEvent.Pause(robotLoopSource);

    /// <summary>"1_grow" followed by n with two digits.</summary>
    public static void PlayGrow(int n) => SoundEvent.OneShot(SoundEvent.Numbered("1_grow", n), Action, false);

    public static void PlayRobotWalk() => SoundEvent.Random(RobotWalk, Player, false);
    public static void PlayRobotWoodWalk() => SoundEvent.Random(RobotWoodWalk, Player, false);
    public static void PlayRobotJump() => PlayerShot("1_robot_jump");
    public static void PlayRobotWoodJump() => PlayerShot("1_robot_wood_jump");
    public static void PlayRobotLaunchfire() => PlayerShot("1_robot_launchfire");
    public static void PlayRobotJumpIdle() => PlayerShot("1_robot_jump_idle");
    public static void PlayRobotJumpDone() => PlayerShot("1_robot_jump_done");
    public static void PlayRobotJumpWoodDone() => PlayerShot("1_robot_jump_wood_done");
    public static void PlayRobotLight() => PlayerShot("1_robot_light");
    public static void PlayWoodCrash() => PlayerShot("wood_crash");

    /// <summary>"1_plant" followed by n with two digits (1 to 3, by the plant's name).</summary>
    public static void PlayPlant(int n) => plantSource = SoundEvent.OneShot(SoundEvent.Numbered("1_plant", n), Action, false);
    /// <summary>"bgm_plant" followed by n with two digits (3 when no plant is left to light).</summary>
    public static void PlayBgmPlant(int n) => plantSource = SoundEvent.OneShot(SoundEvent.Numbered("bgm_plant", n), Action, false);
    public static void StopPlantSound() => SoundEvent.Pause(plantSource);
}
