namespace RoboSteps.Game;

/// <summary>The answer slot of the sixth theme; it finds its hub 0.1 s after it starts.</summary>
public class ColliderAttribute : ColliderAttributeBase
{
    public SceneManage? sceneManage;
    public PlayerManage? playerManage;

    protected override Behaviour? Hub => sceneManage;
    protected override OperatingArea? HubArea => sceneManage?.operatingManage?.OperatingAreaManage;
    protected override RunnerBase? Runner => playerManage;

    public override void Start() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(BindScene, 0.1f));

    public override void BindScene()
    {
        sceneManage = SceneManage.Find();
        playerManage = sceneManage?.sceneObjManage?.PlayerManage;
    }
}
