namespace RoboSteps.Game;

/// <summary>The second theme's coin manager (see <see cref="FlightCoinCounter"/>); it finds its hub through the panel's holder.</summary>
public sealed class CoinManageForTwo : FlightCoinCounter
{
    public SceneManageForTwo? sceneManage;
    public OperatingManageForTwo? OperatingManage;

    protected override void BindHub()
    {
        if (OperatingManage && OperatingManage!.SceneManage is { } hub) sceneManage = hub;
    }

    protected override MarkerMapBase? Map => sceneManage && sceneManage!.sceneObjManage ? sceneManage.sceneObjManage!.GetTags : null;
}
