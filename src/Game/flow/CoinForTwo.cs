namespace RoboSteps.Game;

/// <summary>A second-theme coin: it finds its counter through the holder's level hub and its panel holder.</summary>
public sealed class CoinForTwo : CoinBase<CoinManageForTwo, CoinParentForTwo>
{
    protected override CoinManageForTwo? ManageOf(CoinParentForTwo holder)
    {
        var hub = holder.SceneManage;
        return hub && hub!.operatingManage ? hub.operatingManage!.coinManage : null;
    }
}
