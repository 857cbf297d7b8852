namespace RoboSteps.Game;

/// <summary>
/// The third theme's sound events. The robot's engine loop is kept in a slot shared by the whole process, so that
/// its stop event can pause it later; a looping sound is tracked by the sound manager, so playing it again resumes
/// the paused source instead of starting a second copy. No event pauses anything first.
/// </summary>
public static class AudioForThree
{
    /// <summary>The looping engine sound of the robot ("3_robot_loop").</summary>
    public static AudioSource? robotLoopSource;

    static readonly string[] RobotWalk = SoundEvent.Series("3_robot_walk", 1, 4);
    static readonly string[] RobotGlassWalk = SoundEvent.Series("3_robot_glass_walk", 1, 4);

    static float Player => SoundEvent.Data.playeraudiovolume;
    static void PlayerShot(string clip) => SoundEvent.OneShot(clip, Player, false);

    public static void PlayRobotMoveSound() => robotLoopSource = SoundEvent.Tracked("3_robot_loop", true, Player);
    public static void StopRobotMoveSound() => SoundEvent.Pause(robotLoopSource);

    public static void PlayRobotWalk() => SoundEvent.Random(RobotWalk, Player, false);
    public static void PlayRobotGlassWalk() => SoundEvent.Random(RobotGlassWalk, Player, false);
    public static void PlayRobotJump() => PlayerShot("3_robot_jump");
    public static void PlayRobotGlassJump() => PlayerShot("3_robot_glass_jump");
    public static void PlayRobotJumpDone() => PlayerShot("3_robot_jump_done");
    public static void PlayRobotJumpGlassDone() => PlayerShot("3_robot_jump_glass_done");
    /// <summary>The robot shoots an energy box ("tian").</summary>
    public static void PlayGenerateGlass() => PlayerShot("3_generate_glass");
    /// <summary>An energy box lands on the floor.</summary>
    public static void PlayGlassHit() => PlayerShot("3_glass_hit");
    /// <summary>An energy box lands on another box.</summary>
    public static void PlayGlassGlassHit() => PlayerShot("3_glass_glass_hit");
    public static void PlayGlassCrash() => PlayerShot("3_glass_crash");
    public static void PlayOtherCrash() => PlayerShot("3_other_crash");
    /// <summary>The machine powers up when the robot reaches the goal.</summary>
    public static void PlayECellWorkAttack() => PlayerShot("e_cell_work_attack");
}
