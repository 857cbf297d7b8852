namespace RoboSteps.Game;

/// <summary>A fourth-theme coin: it finds its counter through the holder's level hub.</summary>
public sealed class CoinForFour : CoinBase<CoinManageForFour, CoinParentForFour>
{
    protected override CoinManageForFour? ManageOf(CoinParentForFour holder) =>
        holder.SceneManage ? holder.SceneManage!.Coins : null;
}
