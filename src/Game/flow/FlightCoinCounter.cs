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

    /// <summary>Flights under way.</summary>
    public int FlightCount => TrackedFlightCount;

    public void FlyCoinToCounter(GameObject coin)
    {
        CollectCoinNumber += 1;
        GameObject? clone = null;
        var flight = StartTrackedFlight(coin, () =>
        {
            PlayArrival();
            ArrivedCoinNumber += 1;
            ShowCollected(ArrivedCoinNumber);
            if (flyingCoin == clone) flyingCoin = null;
        });
        if (flight == null) return;
        clone = flight.clone;
        moveTween = flight.move;
        scaleTween = flight.scale;
        flyingCoin = clone;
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
