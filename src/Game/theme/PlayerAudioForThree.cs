namespace RoboSteps.Game;

/// <summary>
/// The third-theme robot's voice: 0.1 s after it is created it listens to the animation events of the robot's
/// skeleton on its object and turns each event into the theme's sound events, choosing the glass clips while the
/// robot stands on an energy box (its ground detector reports the boxes' tops as "wood").
/// </summary>
public sealed class PlayerAudioForThree : Behaviour
{
    public PlayerJudgeWood? PlayerJudgeWood;

    [NonCloned] SkeletonAnimation? listened;

    public override void Awake() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(Subscribe, 0.1f));

    void Subscribe()
    {
        var skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton == null) { Debug.LogWarning($"PlayerAudioForThree on {name}: no skeleton to listen to"); return; }
        if (listened == skeleton) return;
        listened = skeleton;
        skeleton.state.Event += (_, e) => OnAnimationEvent(e.Name);
    }

    bool OnGlass => PlayerJudgeWood && PlayerJudgeWood!.IsOnWood;

    /// <summary>The sounds of one animation event of the robot.</summary>
    public void OnAnimationEvent(string? eventName)
    {
        if (!PlayerJudgeWood) return;
        switch (eventName)
        {
            case "2_zoulu":
                if (OnGlass) AudioForThree.PlayRobotGlassWalk(); else AudioForThree.PlayRobotWalk();
                break;
            case "3_tiao_kaishi":
                if (OnGlass) AudioForThree.PlayRobotGlassJump(); else AudioForThree.PlayRobotJump();
                break;
            case "6_tiao_luo":
                if (OnGlass) AudioForThree.PlayRobotJumpGlassDone(); else AudioForThree.PlayRobotJumpDone();
                break;
            case "7_zhixingdongzuo":
                AudioForThree.PlayGenerateGlass();
                break;
            case "8_zhuangji":
                if (OnGlass)
                {
                    Debug.Log("撞击     在木头");
                    AudioForThree.PlayGlassCrash();
                }
                else
                {
                    Debug.Log("撞击     在地面");
                    AudioForThree.PlayOtherCrash();
                }
                break;
            case "8_zhuangji_touding":
                AudioForThree.PlayOtherCrash();
                break;
        }
    }
}
