namespace RoboSteps.Game;

/// <summary>
/// A coin counter whose coins count the moment they are picked up (the runner reads <see cref="CollectCoinNumber"/>
/// at the goal, which may come within the 2 s of a flight) and fly to the counter's coin icon, shrinking; the counter
/// shows each coin when its flight ends. The level reset zeroes the count and removes every flight under way.
/// </summary>
public abstract class FlightCoinCounter : CoinCounterBase, ICoinFlightTarget
{
    /// <summary>Coins picked up since the last reset.</summary>
    public int CollectCoinNumber;
    [NonCloned] public Tween? scaleTween;
    [NonCloned] public Tween? moveTween;
    [NonCloned] public GameObject? flyingCoin;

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
            f.move?.Kill();
            f.scale?.Kill();
            if (f.clone) Destroy(f.clone);
        }
        flights.Clear();
        moveTween = scaleTween = null;
        flyingCoin = null;
    }
}
