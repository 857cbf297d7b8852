namespace RoboSteps.Game;

/// <summary>
/// The fourth-theme robot's voice: 0.1 s after it is created it listens to the animation events of the robot's
/// skeleton on its object: a drive plays a move sound (and about one drive in three a stop sound after it), the
/// drill its drilling, a crash the stone crash.
/// </summary>
public sealed class PlayerAudioForFour : Behaviour
{
    [NonCloned] SkeletonAnimation? listened;

    public override void Awake() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(Subscribe, 0.1f));

    void Subscribe()
    {
        var skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton == null) { Debug.LogWarning($"PlayerAudioForFour on {name}: no skeleton to listen to"); return; }
        if (listened == skeleton) return;
        listened = skeleton;
        skeleton.state.Event += (_, e) => OnAnimationEvent(e.Name);
    }

    /// <summary>The sounds of one animation event of the robot.</summary>
    public void OnAnimationEvent(string? eventName)
    {
        switch (eventName)
        {
            case "2_zoulu":
                AudioForFour.PlayRobotMove();
                if (Tools.RandomRange(0f, 100f) < 33f) AudioForFour.PlayRobotStop();
                break;
            case "7_zhixingdongzuo": AudioForFour.PlayDrill(); break;
            case "8_zhuangji": AudioForFour.PlayStoneCrash(); break;
        }
    }
}
