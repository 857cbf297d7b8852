namespace RoboSteps.Game;

/// <summary>The answer slot of the sixth theme; it finds its hub 0.1 s after it starts.</summary>
public class ColliderAttribute : ColliderAttributeBase
{
    public Behaviour? sceneManage;
    public Behaviour? playerManage;

    protected override Behaviour? Hub => sceneManage;

    public override void Start() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(BindScene, 0.1f));

    public override void BindScene()
    {
        sceneManage = HubLinks.FindHub();
        playerManage = HubLinks.RunnerOf(sceneManage) as Behaviour;
    }

    public override void FinishMatching() => CloseColliders(playerManage);
}
