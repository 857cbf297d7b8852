namespace RoboSteps.Game;

/// <summary>A fifth-theme coin: it finds its counter through the holder's level hub.</summary>
public sealed class CoinForFive : CoinBase<CoinManageForFive, CoinParentForFive>
{
    protected override CoinManageForFive? ManageOf(CoinParentForFive holder) =>
        holder.SceneManage ? holder.SceneManage!.Coins : null;
}
