namespace RoboSteps.Game;

/// <summary>
/// The second theme's robot sounds, following the robot skeleton's animation: each time it changes, the new
/// animation's sound plays (on iron the iron variants). Nothing plays while the scene is muted, except that the
/// hover hum of "4_tiao_chixu" asks the mute switch first.
/// </summary>
public sealed class PlayerAudioForTwo : Behaviour
{
    public PlayerJudgeWood? PlayerJudgeWood;
    public ControlAllAudio? ControlAllAudio;
    [NonCloned] string? lastAnimation;

    public override void Start() => ControlAllAudio ??= ControlAllAudio.Find();

    bool OnIron => PlayerJudgeWood && PlayerJudgeWood!.IsOnWood;

    public override void Update()
    {
        var skeleton = GetComponent<SkeletonAnimation>();
        string? name = skeleton?.AnimationName;
        if (name == lastAnimation) return;
        lastAnimation = name;
        OnAnimation(name);
    }

    /// <summary>The sound of one robot animation.</summary>
    public void OnAnimation(string? name)
    {
        switch (name)
        {
            case "2_zoulu":
                if (OnIron) AudioForTwo.PlayRobotIronWalk(); else AudioForTwo.PlayRobotWalk();
                break;
            case "3_tiao_kaishi":
                if (OnIron) AudioForTwo.PlayRobotIronJump();
                AudioForTwo.PlayRobotJump();
                AudioForTwo.PlayRobotLaunchfire();
                break;
            case "4_tiao_chixu":
                if (ControlAllAudio != null && ControlAllAudio.isopen) AudioForTwo.PlayRobotJumpIdle();
                break;
            case "4_tiao_pingyi":
            case "4_tiao_fukong":
            case "5_tiao_xialuo":
                AudioForTwo.PlayRobotJumpIdle();
                break;
            case "6_tiao_luodi":
                if (OnIron) AudioForTwo.PlayRobotJumpIronDone(); else AudioForTwo.PlayRobotJumpDone();
                break;
            case "6_tiao_luodi2": AudioForTwo.PlayRobotJumpDone(); break;
            case "7_zhixingdongzuo": AudioForTwo.PlayRobotDrill(); break;
            case "8_zhuangji":
            case "8_zhuangji2":
            case "8_zhuangji_feixing":
            case "8_zhuangji_touding":
                AudioForTwo.PlayIronCrash();
                break;
            default: AudioForTwo.StopWalkSound(); break;
        }
    }
}
