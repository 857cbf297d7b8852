namespace RoboSteps.Game;

/// <summary>A third-theme coin: it finds its counter through the holder's level hub.</summary>
public sealed class CoinForThree : CoinBase<CoinManageForThree, CoinParentForThree>
{
    protected override CoinManageForThree? ManageOf(CoinParentForThree holder) =>
        holder.SceneManage ? holder.SceneManage!.Coins : null;
}
