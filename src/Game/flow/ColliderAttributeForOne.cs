namespace RoboSteps.Game;

/// <summary>The answer slot of the first theme; it finds its hub as soon as it starts.</summary>
public class ColliderAttributeForOne : ColliderAttributeBase
{
    public SceneManageForOne? sceneManage;
    public PlayerManageForOne? playerManage;

    protected override Behaviour? Hub => sceneManage;
    protected override OperatingArea? HubArea => sceneManage?.operatingManage?.OperatingAreaManage;
    protected override RunnerBase? Runner => playerManage;

    public override void Start() => BindScene();

    public override void BindScene()
    {
        sceneManage = SceneManageForOne.Find();
        playerManage = sceneManage?.sceneObjManage?.PlayerManage;
    }
}
