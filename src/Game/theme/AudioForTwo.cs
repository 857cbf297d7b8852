namespace RoboSteps.Game;

/// <summary>
/// The second theme's sound events (the robot's moves, the anti-gravity lift, the repairs). Every event but
/// <see cref="PlaySplit"/> first pauses the walk slot, so a landing ends the jump hum.
/// </summary>
public static class AudioForTwo
{
    /// <summary>The walk or jump hum under way.</summary>
    public static AudioSource? walkSource;
    /// <summary>The looping engine sound of the robot ("1_robot_loop").</summary>
    public static AudioSource? robotLoopSource;

    static readonly string[] RobotWalk = SoundEvent.Series("1_robot_walk", 1, 4);
    static readonly string[] RobotIronWalk = SoundEvent.Series("2_robot_iron_walk", 1, 4);
    static readonly string[] Split = SoundEvent.Series("2_split", 1, 4);

    static float Player => SoundEvent.Data.playeraudiovolume;
    static float Action => SoundEvent.Data.actionaudiovolume;

    static void PlayerShot(string clip) { StopWalkSound(); SoundEvent.OneShot(clip, Player, false); }
    static void ActionShot(string clip) { StopWalkSound(); SoundEvent.OneShot(clip, Action, false); }

    public static void StopWalkSound() => SoundEvent.Pause(walkSource);

    public static void PlayRobotMoveSound()
    {
        StopWalkSound();
        robotLoopSource = SoundEvent.Tracked("1_robot_loop", true, Player);
    }

    public static void StopRobotMoveSound()
    {
        StopWalkSound();
        SoundEvent.Pause(robotLoopSource);
    }

    public static void PlayRobotWalk() { StopWalkSound(); walkSource = SoundEvent.Random(RobotWalk, Player, false); }
    public static void PlayRobotIronWalk() { StopWalkSound(); walkSource = SoundEvent.Random(RobotIronWalk, Player, false); }
    public static void PlayRobotJump() => PlayerShot("2_robot_jump");
    public static void PlayRobotIronJump() => PlayerShot("2_robot_iron_jump");
    public static void PlayRobotLaunchfire() => PlayerShot("1_robot_launchfire");
    public static void PlayRobotJumpIdle() { StopWalkSound(); walkSource = SoundEvent.Tracked("1_robot_jump_idle", true, Player); }
    public static void PlayRobotJumpDone() => PlayerShot("1_robot_jump_done");
    public static void PlayRobotJumpIronDone() => PlayerShot("2_robot_jump_iron_done");
    public static void PlayRobotDrill() => PlayerShot("2_robot_drill");
    public static void PlayGForceWorkAttack() => ActionShot("g_force_work_attack");
    public static void PlayIronCrash() => PlayerShot("2_iron_crash");

    /// <summary>One of the four split sounds at the action volume times the factor; the walk hum goes on.</summary>
    public static void PlaySplit(float factor)
    {
        var source = App.GetAudio().PlayRandomAudio(Split, false);
        if (source != null) source.volume = Action * factor;
    }

    public static void PlayPoisonFixed() => ActionShot("2_poison_fixed");
    public static void PlaySplitFixed() => ActionShot("2_split_fixed");
    public static void PlayBadmachFixed() => ActionShot("2_badmach_fixed");
}
