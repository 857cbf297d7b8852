namespace RoboSteps.Game;

/// <summary>A first-theme coin: it finds its counter through the holder's level hub and its panel holder.</summary>
public sealed class Coin : CoinBase<CoinManageForOne, CoinParent>
{
    protected override CoinManageForOne? ManageOf(CoinParent holder)
    {
        var hub = holder.SceneManageForOne;
        return hub && hub!.operatingManage ? hub.operatingManage!.coinManage as CoinManageForOne : null;
    }
}
