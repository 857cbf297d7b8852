namespace RoboSteps.Game;

/// <summary>
/// The first-theme robot's voice: 0.1 s after it is created it listens to the animation events of the robot's
/// skeleton on its object and turns each event into the theme's sound events, choosing the wooden-floor clips
/// while the robot stands on wood.
/// </summary>
public sealed class PlayerAudioForOne : Behaviour
{
    public PlayerJudgeWood? PlayerJudgeWood;

    [NonCloned] SkeletonAnimation? listened;

    public override void Awake() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(Subscribe, 0.1f));

    void Subscribe()
    {
        var skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton == null) { Debug.LogWarning($"PlayerAudioForOne on {name}: no skeleton to listen to"); return; }
        if (listened == skeleton) return;
        listened = skeleton;
        skeleton.state.Event += (_, e) => OnAnimationEvent(e.Name);
    }

    bool OnWood => PlayerJudgeWood && PlayerJudgeWood!.IsOnWood;

    /// <summary>The sounds of one animation event of the robot.</summary>
    public void OnAnimationEvent(string? eventName)
    {
        if (!PlayerJudgeWood) return;
        switch (eventName)
        {
            case "zoulu":
                if (OnWood) AudioForOne.PlayRobotWoodWalk(); else AudioForOne.PlayRobotWalk();
                break;
            case "3_tiao_kaishi":
                if (OnWood) AudioForOne.PlayRobotWoodJump();
                AudioForOne.PlayRobotJump();
                AudioForOne.PlayRobotLaunchfire();
                break;
            case "4_tiao_chixu":
            case "4_tiao_pingyi":
            case "5_tiao_xialuo":
                AudioForOne.PlayRobotJumpIdle();
                break;
            case "6_tiao_luodi":
                if (OnWood) AudioForOne.PlayRobotJumpWoodDone(); else AudioForOne.PlayRobotJumpDone();
                break;
            case "6_tiao_luodi2":
                AudioForOne.PlayRobotJumpDone();
                break;
            case "7_zhixingdongzuo":
                AudioForOne.PlayRobotLight();
                break;
            case "8_zhuangji":
            case "8_zhuangji_feixing":
            case "8_zhuangji_touding":
                AudioForOne.PlayWoodCrash();
                break;
        }
    }
}
