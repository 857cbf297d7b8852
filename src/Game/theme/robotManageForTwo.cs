namespace RoboSteps.Game;

/// <summary>
/// A broken helper robot of the second theme. It holds no program logic: it plays its animations, and the
/// poison-liquid kind ("duyejiqiren") spits now and then (the split loop) until the run is over or it is repaired.
/// The runner finds it on the cell ahead and drives its repair.
/// </summary>
public class robotManageForTwo : Behaviour
{
    /// <summary>The level's object holder; its runner's <c>isend</c> ends the split loop.</summary>
    public SceneObjManageForTwo? sceneObjManageForTwo;
    /// <summary>The helper's split effect, where it has one.</summary>
    public ParticleSystem? Particle0;
    /// <summary>The helper's skeleton; its object's name tells the helper's kind.</summary>
    public SkeletonAnimation? Robot;
    [NonCloned] public ControlAllAudio? audioController;

    public const string SplitRoutine = "PlaySplitLoop";

    public override void Start()
    {
        audioController = GameObject.Find("AudioController")?.GetComponent<ControlAllAudio>();
        if (Robot != null && Robot.gameObject.name == "duyejiqiren") PlaySplitLoop();
    }

    /// <summary>Sets the skeleton's loop flag, then its animation.</summary>
    public void SetRobotAnimation(string name, bool loop)
    {
        if (Robot == null) return;
        Robot.loop = loop;
        Robot.AnimationName = name;
    }

    /// <summary>Stops every timed sequence of the helper (the split loop and its pending calls).</summary>
    public void StopRobotSequences() => StopAllCoroutines();

    /// <summary>One spit of the poison-liquid robot, then the next one 4 to 10 s later.</summary>
    public void PlaySplitLoop()
    {
        if (sceneObjManageForTwo?.PlayerManage is { } runner && runner.isend)
        {
            StopRobotSequences();
            return;
        }
        float d = Tools.RandomRange(4f, 10f);
        SetRobotAnimation("5_tousuanshui", false);
        if (audioController != null && audioController.isopen) AudioForTwo.PlaySplit(0.2f);
        if (Particle0 != null) Particle0.Play();
        var animations = Robot?.skeletonData?.Animations;
        float spit = animations != null && animations.Count > 1 ? animations[1].Duration : 0f;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(ShowIdle, spit));
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(RestartSplitLoop, d));
    }

    public void ShowIdle() => SetRobotAnimation("1_idle", true);
    public void RestartSplitLoop() => PlaySplitLoop();
}
