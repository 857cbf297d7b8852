namespace RoboSteps.Game;

/// <summary>One robot choice of the robot selection; the choice becomes the robot skin of the levels.</summary>
public sealed class RobotSelectButton : Behaviour
{
    public string SceneName = "";
    public string PlayerSkin = "zise";
    public SkeletonAnimation? player;
    public string SkeletonAnimationName = "7_zhixingdongzuo2";
    public GameObject? Shadow;
    public float shadowScaleX = 1f;
    public Lamp? lamp;

    public void OnRobotClick(GameObject go) { }
    public void PlayChosenAnimation() { }
    public void CoverScreen() => FadeScene.FadeUp();
    public void SetPlayerAnimation(SkeletonAnimation? anim, bool loop, string name)
    {
        if (anim == null) return;
        anim.loop = loop;
        anim.AnimationName = name;
    }
    public void SetPlayerIdle() => SetPlayerAnimation(player, true, "1_idle");
}
