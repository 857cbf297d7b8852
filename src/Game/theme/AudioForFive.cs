namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's sound events in three groups, each with its own slot: the robot's movements, the helper
/// robots and the rocket. Every play event of a group pauses that group's slot first (a sound asked again while it
/// still plays is paused and played again by the sound manager, never doubled), except the single drive step
/// "5_robot_walk01", which rings over whatever moves.
/// </summary>
public static class AudioForFive
{
    public static AudioSource? moveSource;
    public static AudioSource? helperSource;
    public static AudioSource? rocketSource;

    static float Player => SoundEvent.Data.playeraudiovolume;
    static float Action => SoundEvent.Data.actionaudiovolume;

    static void Move(string clip, bool loop, float volume) { StopWalkSound(); moveSource = SoundEvent.Tracked(clip, loop, volume); }
    static void Helper(string clip) { StopHelperRobotSound(); helperSource = SoundEvent.Tracked(clip, false, Action); }

    public static void StopWalkSound() => SoundEvent.Pause(moveSource);
    public static void PlayRobotWalk01() => moveSource = SoundEvent.OneShot("5_robot_walk01", Player, false);
    public static void PlayRobotWalk02() => Move("5_robot_walk02", true, Player);
    public static void PlayOtherCrash() => Move("3_other_crash", false, Action);
    public static void PlayRobotFireescape() => Move("5_robot_fireescape", false, Player);
    public static void PlayRobotLandiron() => Move("5_robot_landiron", false, Player);
    public static void PlayRobotJumpLand() => Move("5_robot_jump_land", false, Player);
    public static void PlayRobotJumpLandLoop() => Move("5_robot_jump_land_loop", true, Player);
    public static void PlayFix() => Move("5_fix", false, Action);
    public static void PlayRobotDecay() => Move("5_robot_decay01", false, Player);
    public static void PlayFill() => Move("5_fill", false, Action);

    public static void StopHelperRobotSound() => SoundEvent.Pause(helperSource);
    public static void PlayGForceWorkAttack() => Helper("g_force_work_attack");
    public static void PlayGForce() => Helper("g_force");
    public static void PlayRobTurn() => Helper("5_rob_turn");
    public static void PlayRobFixed() => Helper("5_rob_fixed");
    public static void PlayRobLink() => Helper("5_rob_link");
    public static void PlayRobAwake() => Helper("5_rob_awake");
    public static void PlayRobLaugh() => Helper("5_rob_laugh");
    public static void PlayRobRockhand() => Helper("5_rob_rockhand");
    public static void PlayRobWalkAcc() => Helper("5_rob_walk_acc");
    public static void PlayRobWalk() => Helper("5_rob_walk");

    public static void StopRocketSound() => SoundEvent.Pause(rocketSource);
    public static void PlayRocket()
    {
        StopRocketSound();
        rocketSource = SoundEvent.Tracked("5_rocket", false, Action);
    }
}
