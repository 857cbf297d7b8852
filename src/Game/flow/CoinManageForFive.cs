namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's coin manager (see <see cref="FlightCoinCounter"/>): the runner reads the count when the
/// last helper is serviced and again at the rocket's launch.
/// </summary>
public sealed class CoinManageForFive : FlightCoinCounter
{
    public SceneManageForFive? sceneManage;
    public OperatingManageForFive? OperatingManage;

    protected override void BindHub()
    {
        if (OperatingManage && OperatingManage!.SceneManage is SceneManageForFive hub) sceneManage = hub;
    }

    protected override MarkerMapBase? Map => sceneManage ? sceneManage!.Map : null;
}
