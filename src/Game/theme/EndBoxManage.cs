namespace RoboSteps.Game;

/// <summary>
/// The treasure box on a fourth-theme level's goal: the runner opens it when the robot arrives beside it (the engine
/// stops, the treasure sound plays, the lid opens and, 2.33 s later, the opened box's own clip plays); the level
/// reset closes it at once.
/// </summary>
public sealed class EndBoxManage : Behaviour
{
    public const float OpenedLoopDelay = 2.33f;

    public SkeletonAnimation? box;
    public bool isOpen;

    public void OpenEndBox()
    {
        AudioForFour.StopRobotMoveSound();
        AudioForFour.PlayAnmTreasure();
        isOpen = true;
        PlayLegacyFromStart("endbox");
        SetBoxAnimation(false, "daikai");
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(PlayOpenedLoop, OpenedLoopDelay));
    }

    public void PlayOpenedLoop() => PlayLegacyFromStart("endbox1");

    public void ResetEndBox()
    {
        if (!isOpen) return;
        isOpen = false;
        Tools.PlayAnimationReversed(gameObject, "endbox", -1000f);
        SetBoxAnimation(true, "idle");
    }

    void PlayLegacyFromStart(string clip) => Tools.PlayAnimationFromStart(gameObject, clip, 1f);

    void SetBoxAnimation(bool loop, string name)
    {
        if (box == null) return;
        box.loop = loop;
        box.AnimationName = name;
    }
}
