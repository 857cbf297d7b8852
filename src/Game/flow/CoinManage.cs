namespace RoboSteps.Game;

/// <summary>
/// The sixth theme's coin counter. The runner hands it each coin it collects (half-way through the move onto the
/// coin's cell) and keeps its own count for the all-coins flag; here a coin flies from its place to the counter's
/// coin icon in 2 s, shrinking, and when it arrives the counter shows one more collected coin beside the level's
/// total (ten is one picture). The level reset zeroes the count and removes the flight under way.
/// </summary>
public sealed class CoinManage : CoinCounterBase
{
    public SceneManage? sceneManage;
    public OperatingManage? OperatingManage;
    /// <summary>The clone of the most recent flight.</summary>
    [NonCloned] public GameObject? flyingCoin;
    /// <summary>Coins whose flight has ended since the last reset.</summary>
    public int CollectCoinNumber;
    [NonCloned] public Tween? scaleTween;
    [NonCloned] public Tween? moveTween;

    /// <summary>Clones of the flights under way (an earlier flight cut off by a reset is removed too).</summary>
    [NonCloned] readonly List<GameObject> flights = new();

    /// <summary>Flights under way.</summary>
    public int FlightCount => flights.Count;

    protected override void BindHub()
    {
        if (OperatingManage && OperatingManage!.SceneManage is SceneManage hub) sceneManage = hub;
    }

    protected override MarkerMapBase? Map =>
        sceneManage && sceneManage!.sceneObjManage ? sceneManage.sceneObjManage!.GetTags : null;

    /// <summary>A coin flies from its place to the counter; it counts when it arrives 2 s later.</summary>
    public void FlyCoinToCounter(GameObject? coin)
    {
        if (!FlyCoin || !coin) return;
        var clone = LaunchFlight(coin!, out var move, out var scale);
        moveTween = move;
        scaleTween = scale;
        flyingCoin = clone;
        flights.Add(clone);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => OnCoinArrived(clone), FlightTime));
    }

    /// <summary>The end of one flight: the arrival sound, the counter's clip, one more coin shown, the clone gone.</summary>
    public void OnCoinArrived(GameObject clone)
    {
        PlayArrival();
        CollectCoinNumber += 1;
        ShowCollected(CollectCoinNumber);
        flights.Remove(clone);
        if (clone) Destroy(clone);
        if (flyingCoin == clone) flyingCoin = null;
    }

    /// <summary>Back to zero: pending arrivals cancelled, the flights frozen and their clones removed.</summary>
    public void ResetCoins()
    {
        ShowCollected(0);
        CollectCoinNumber = 0;
        StopAllCoroutines();
        moveTween?.Pause();
        scaleTween?.Pause();
        foreach (var clone in flights)
            if (clone) { Tweens.Kill(clone.transform); Destroy(clone); }
        flights.Clear();
        flyingCoin = null;
    }
}
