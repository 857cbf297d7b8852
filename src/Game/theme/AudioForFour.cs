namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's sound events, and the scene object named "AudioForFour" that runs the engine's delayed idle
/// loop. A run starts with the engine's acceleration and, 0.525 s later, the idle hum; a stop pauses the hum and
/// plays the decay. A stop that comes before the hum has started cancels the pending hum, so nothing hums on after
/// a run that ended at once. Every event sets its source's reverb-zone mix to 0.5.
/// </summary>
public sealed class AudioForFour : Behaviour
{
    public const string ObjectName = "AudioForFour";
    /// <summary>How long after the acceleration the idle hum starts.</summary>
    public const float IdleDelay = 0.525f;

    /// <summary>The looping idle hum ("4_robot_engine_idle").</summary>
    public static AudioSource? engineLoopSource;
    /// <summary>The object of the level scene that runs the delayed hum (its transform); set when it is created.</summary>
    public static Transform? holder;
    [NonCloned] static Coroutine? pendingIdle;
    [NonCloned] static AudioForFour? pendingOwner;

    static readonly string[] RobotMove = SoundEvent.Series("4_robot_move", 1, 4);
    static readonly string[] RobotStop = SoundEvent.Series("4_robot_stop", 1, 2);
    static readonly string[] BoxRoll = SoundEvent.Series("4_box_roll", 1, 3);
    static readonly string[] BoxRollDistant = { "4_box_roll01_distant", "4_box_roll02_distant" };

    static float Player => SoundEvent.Data.playeraudiovolume;
    static float Action => SoundEvent.Data.actionaudiovolume;

    public override void Awake()
    {
        var found = GameObject.Find(ObjectName);
        AudioForFour.holder = found != null ? found.transform : transform;
    }

    static AudioSource? Mix(AudioSource? source)
    {
        if (source != null) source.reverbZoneMix = 0.5f;
        return source;
    }

    static void PlayerShot(string clip) => Mix(SoundEvent.OneShot(clip, Player, false));
    static void ActionShot(string clip) => Mix(SoundEvent.OneShot(clip, Action, false));

    /// <summary>The engine starts: acceleration now, the idle hum 0.525 s later (not without the scene object).</summary>
    public static void PlayRobotMoveSound()
    {
        PlayerShot("4_robot_engine_acc");
        var owner = holder != null && holder ? holder.GetComponent<AudioForFour>() : null;
        if (owner == null || !owner.gameObject.activeInHierarchy) return;
        CancelPendingIdle();
        pendingOwner = owner;
        pendingIdle = owner.StartCoroutine(DelayToInvoke.DelayToInvokeDo(() =>
        {
            pendingIdle = null;
            pendingOwner = null;
            PlayEngineIdleLoop();
        }, IdleDelay));
    }

    public static void PlayEngineIdleLoop() => engineLoopSource = Mix(SoundEvent.Tracked("4_robot_engine_idle", true, Player));

    /// <summary>The engine stops: a pending hum is cancelled, the hum pauses and the decay plays.</summary>
    public static void StopRobotMoveSound()
    {
        CancelPendingIdle();
        SoundEvent.Pause(engineLoopSource);
        PlayerShot("4_robot_engine_decay");
    }

    /// <summary>Whether an idle hum is waiting to start.</summary>
    public static bool IdlePending => pendingIdle != null;

    static void CancelPendingIdle()
    {
        if (pendingIdle != null && pendingOwner != null && pendingOwner) pendingOwner.StopCoroutine(pendingIdle);
        pendingIdle = null;
        pendingOwner = null;
    }

    public static void PlayAnmTreasure() => ActionShot("4_anm_treasure");
    public static void PlayRobotMove() => Mix(SoundEvent.Random(RobotMove, Action, false));
    public static void PlayRobotStop() => Mix(SoundEvent.Random(RobotStop, Action, false));
    public static void PlayDrill() => ActionShot("4_drill");
    public static void PlayStoneBroke() => ActionShot("4_stone_broke");
    public static void PlayStoneCrash() => PlayerShot("4_stone_crash");
    public static void PlayBoxRoll() => Mix(SoundEvent.Random(BoxRoll, Action, false));
    public static void PlayBoxRollDistant() => Mix(SoundEvent.Random(BoxRollDistant, Action, false));
    public static void PlayOtherCrash() => PlayerShot("3_other_crash");
}
