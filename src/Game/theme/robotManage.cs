namespace RoboSteps.Game;

/// <summary>
/// A trapped helper robot of the sixth theme. It waits sad in its bubble with a switch on it; when the child's
/// robot grabs it (the runner drives the first steps) it blinks, cheers and 2.8 s later flies away up and to the
/// right. <see cref="ResetRobot"/> puts it back in its bubble on its start place for the next run.
/// </summary>
public sealed class robotManage : Behaviour
{
    /// <summary>How far, in world units, the freed robot flies off (up and to the right) and in how many seconds.</summary>
    public static readonly Vector3 FlyOffset = new(25f, 25f, 0f);
    public const float FlyTime = 2f;
    public const float CheerTime = 2.8f;

    /// <summary>Effect played when the helper is grabbed.</summary>
    public ParticleSystem? Particle;
    /// <summary>The switch on the helper; hidden when grabbed, shown on reset.</summary>
    public GameObject? Switch;
    /// <summary>The helper's skeleton.</summary>
    public SkeletonAnimation? RobotskeletonAnimation;
    /// <summary>The helper's bubble.</summary>
    public SkeletonAnimation? BubbleskeletonAnimation;
    /// <summary>World position, taken 0.2 s after creation.</summary>
    public Vector3 startPosition;
    /// <summary>The fly-away movement.</summary>
    [NonCloned] public Tween? flyTween;

    bool startTaken;

    public override void Awake() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(RememberStartPosition, 0.2f));

    /// <summary>Stores the helper's world position as the place it returns to.</summary>
    public void RememberStartPosition()
    {
        startPosition = transform.position;
        startTaken = true;
    }

    /// <summary>The helper cheers ("kaixin2", loop flag unchanged) and flies away 2.8 s later.</summary>
    public void CheerThenFlyAway()
    {
        if (RobotskeletonAnimation) RobotskeletonAnimation!.AnimationName = "kaixin2";
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(FlyAway, CheerTime));
    }

    /// <summary>"fei", the skeleton tilted (0, 180, 30), and a quadratic ease-in move to 25 up and 25 right in 2 s.</summary>
    public void FlyAway()
    {
        if (RobotskeletonAnimation)
        {
            RobotskeletonAnimation!.AnimationName = "fei";
            RobotskeletonAnimation.transform.localEulerAngles = new Vector3(0f, 180f, 30f);
        }
        if (!startTaken) RememberStartPosition();
        flyTween?.Kill();
        flyTween = transform.TweenMove(startPosition + FlyOffset, FlyTime).SetEase(Ease.InQuad);
    }

    /// <summary>Back in the bubble: routines stopped, switch shown, flight paused, start place, sound unmuted, sad look.</summary>
    public void ResetRobot()
    {
        StopAllCoroutines();
        if (Switch) Switch!.SetActive(true);
        flyTween?.Pause();
        if (startTaken) transform.position = startPosition;
        else RememberStartPosition();
        var sound = GetComponent<AudioSource>();
        if (sound != null) sound.mute = false;
        if (BubbleskeletonAnimation)
        {
            BubbleskeletonAnimation!.loop = true;
            BubbleskeletonAnimation.AnimationName = "idle";
        }
        if (RobotskeletonAnimation)
        {
            RobotskeletonAnimation!.AnimationName = "beishang";
            RobotskeletonAnimation.transform.localEulerAngles = Vector3.Zero;
        }
    }
}
