namespace RoboSteps.Game;

/// <summary>
/// The fifth-theme robot's sounds: every frame it reads the animation the robot's skeleton plays and, when the
/// name changed since the last frame, plays the movement sound of the new animation (a drive, a glide off an
/// anti-gravity column, a drop, a landing, a charge or a weld, a bump).
/// </summary>
public sealed class PlayerAudioForFive : Behaviour
{
    /// <summary>The animation name seen in the previous frame.</summary>
    public string? lastAnimation;

    public override void Update()
    {
        var skeleton = GetComponent<SkeletonAnimation>();
        if (skeleton == null) return;
        string? now = skeleton.AnimationName;
        if (now == lastAnimation) return;
        lastAnimation = now;
        OnAnimationChanged(now);
    }

    /// <summary>The sound of one new animation of the robot.</summary>
    public static void OnAnimationChanged(string? animation)
    {
        switch (animation)
        {
            case "2_zoulu": AudioForFive.PlayRobotWalk01(); break;
            case "2_zoulu2": AudioForFive.PlayRobotWalk02(); break;
            case "3_tiao_kaishi": AudioForFive.PlayGForceWorkAttack(); break;
            case "4_tiao_chixu": AudioForFive.StopWalkSound(); break;
            case "4_tiao_pingyi": AudioForFive.PlayRobotFireescape(); break;
            case "5_tiao_xialuo": AudioForFive.PlayRobotJumpLandLoop(); break;
            case "6_tiao_xialuo": AudioForFive.PlayRobotLandiron(); break;
            case "7_chongdian":
            case "7_dianhan": AudioForFive.PlayFix(); break;
            case "8_zhuangji": AudioForFive.PlayOtherCrash(); break;
        }
    }
}
