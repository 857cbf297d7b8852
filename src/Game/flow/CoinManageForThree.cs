namespace RoboSteps.Game;

/// <summary>
/// The third theme's coin manager (see <see cref="FlightCoinCounter"/>): ten is drawn with two pictures, and the hub
/// is found through the panel's holder.
/// </summary>
public sealed class CoinManageForThree : FlightCoinCounter
{
    public SceneManageForThree? sceneManage;
    public OperatingManageForThree? OperatingManage;

    protected override bool TenIsOnePicture => false;

    protected override void BindHub()
    {
        if (OperatingManage && OperatingManage!.SceneManage) sceneManage = OperatingManage.SceneManage;
    }

    protected override MarkerMapBase? Map => sceneManage ? sceneManage!.Map : null;
}
