namespace RoboSteps.Game;

/// <summary>
/// The first theme's coin manager: a picked-up coin counts at once (the runner reads <see cref="CollectCoinNumber"/>
/// at the goal, which may come within 2 s of a pick-up), flies from its place to the counter's coin icon in 2 s,
/// shrinking, and when it arrives the counter shows one more collected coin beside the level's total. The level
/// reset zeroes the count and removes every flight under way.
/// </summary>
public sealed class CoinManageForOne : CoinCounterBase, ICoinFlightTarget
{
    public SceneManageForOne? sceneManage;
    public OperatingManageForOne? OperatingManage;
    /// <summary>Coins picked up since the last reset.</summary>
    public int CollectCoinNumber;
    public Tween? scaleTween;
    public Tween? moveTween;
    public GameObject? flyingCoin;

    /// <summary>Coins whose flight has ended since the last reset: the count the counter shows.</summary>
    public int ArrivedCoinNumber { get; private set; }

    sealed class Flight
    {
        public GameObject clone = null!;
        public Tween? move, scale;
    }
    [NonCloned] readonly List<Flight> flights = new();

    /// <summary>Flights under way.</summary>
    public int FlightCount => flights.Count;

    protected override void BindHub()
    {
        if (OperatingManage && OperatingManage!.SceneManage is SceneManageForOne hub) sceneManage = hub;
    }

    protected override MarkerMapBase? Map =>
        sceneManage && sceneManage!.sceneObjManage ? sceneManage.sceneObjManage!.GetTags : null;

    public void FlyCoinToCounter(GameObject coin)
    {
        CollectCoinNumber += 1;
        if (!FlyCoin || !coin) return;
        var clone = LaunchFlight(coin, out var move, out var scale);
        var flight = new Flight { clone = clone, move = move, scale = scale };
        flights.Add(flight);
        moveTween = flight.move;
        scaleTween = flight.scale;
        flyingCoin = clone;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => OnCoinArrived(flight), FlightTime));
    }

    void OnCoinArrived(Flight flight)
    {
        PlayArrival();
        ArrivedCoinNumber += 1;
        ShowCollected(ArrivedCoinNumber);
        flights.Remove(flight);
        if (flight.clone) Destroy(flight.clone);
        if (flyingCoin == flight.clone) flyingCoin = null;
    }

    public void ResetCoins()
    {
        ShowCollected(0);
        CollectCoinNumber = 0;
        ArrivedCoinNumber = 0;
        StopAllCoroutines();
        foreach (var f in flights)
        {
            f.move?.Pause();
            f.scale?.Pause();
            f.move?.Kill();
            f.scale?.Kill();
            if (f.clone) Destroy(f.clone);
        }
        flights.Clear();
        moveTween = scaleTween = null;
        flyingCoin = null;
    }
}
