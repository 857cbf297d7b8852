namespace RoboSteps.Game;

/// <summary>The second theme's coin manager.</summary>
public sealed class CoinManageForTwo : CoinCounterBase
{
    public SceneManageForTwo? sceneManage;
    public OperatingManageForTwo? OperatingManage;
    /// <summary>Coins picked up since the last reset.</summary>
    public int CollectCoinNumber;

    protected override void BindHub()
    {
        if (OperatingManage && OperatingManage!.SceneManage is { } hub) sceneManage = hub;
    }

    protected override MarkerMapBase? Map => sceneManage?.sceneObjManage?.GetTags;
}
