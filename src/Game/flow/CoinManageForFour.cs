namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's coin manager: a picked-up coin counts at once (the runner reads <see cref="CollectCoinNumber"/>
/// at the goal, which may come within 2 s of a pick-up), flies from its place to the counter's coin icon in 2 s,
/// shrinking, and when it arrives the counter shows one more collected coin beside the level's total (ten is drawn
/// with two pictures). The level reset zeroes the count and removes every flight under way.
/// </summary>
public sealed class CoinManageForFour : CoinCounterBase, ICoinFlightTarget
{
    public SceneManageForFour? sceneManage;
    public OperatingManageForFour? OperatingManage;
    /// <summary>Coins picked up since the last reset.</summary>
    public int CollectCoinNumber;
    [NonCloned] public Tween? scaleTween;
    [NonCloned] public Tween? moveTween;
    [NonCloned] public GameObject? flyingCoin;

    /// <summary>Coins whose flight has ended since the last reset: the count the counter shows.</summary>
    public int ArrivedCoinNumber { get; private set; }

    /// <summary>Flights under way.</summary>
    public int FlightCount => TrackedFlightCount;

    protected override bool TenIsOnePicture => false;

    protected override void BindHub()
    {
        if (OperatingManage && OperatingManage!.SceneManage) sceneManage = OperatingManage.SceneManage;
    }

    protected override MarkerMapBase? Map => sceneManage ? sceneManage!.Map : null;

    public void FlyCoinToCounter(GameObject coin)
    {
        CollectCoinNumber += 1;
        var flight = StartTrackedFlight(coin, OnCoinArrived);
        if (flight == null) return;
        moveTween = flight.move;
        scaleTween = flight.scale;
        flyingCoin = flight.clone;
    }

    void OnCoinArrived()
    {
        PlayArrival();
        ArrivedCoinNumber += 1;
        ShowCollected(ArrivedCoinNumber);
    }

    public void ResetCoins()
    {
        ShowCollected(0);
        CollectCoinNumber = 0;
        ArrivedCoinNumber = 0;
        CancelTrackedFlights();
        moveTween = scaleTween = null;
        flyingCoin = null;
    }
}
