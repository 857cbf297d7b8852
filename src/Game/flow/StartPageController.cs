namespace RoboSteps.Game;

/// <summary>The timed show of the start page "logo": a rocket lands and three robots walk out; "jump" skips it.</summary>
public sealed class StartPageController : Behaviour
{
    public GameObject? JumpSceneObj;
    public GameObject? huojian;
    public SkeletonAnimation? huojianspine;
    public GameObject? smokeObj;
    public string scene_name = "";
    public GameObject? robot0, robot1, robot2;
    public Transform? Tag0, Tag1, Tag2, Tag3;
    public Action? onShowEnd;
}
