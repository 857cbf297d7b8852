namespace RoboSteps.Game;

/// <summary>
/// The coin counter of the first and sixth themes: a coin flies from its place to the counter's coin icon in 2 s,
/// shrinking; when it arrives the counter's clip plays with the coin sound and the counter shows one more collected
/// coin beside the level's total (ten is one picture). A theme's class says when a coin counts and how a reset
/// removes the flights under way.
/// </summary>
public abstract class CoinCounterBase : Behaviour
{
    public const float FlightTime = 2f;

    /// <summary>The counter's coin icon; flying coins go to its world position.</summary>
    public GameObject? CoinIcon;
    /// <summary>The template of a flying coin; its clones are made under its parent.</summary>
    public GameObject? FlyCoin;
    /// <summary>Plays each time a coin arrives.</summary>
    public Animation? CoinAnimation;
    /// <summary>Digit pictures of the collected count (tens, units) and of the total (tens, units).</summary>
    public GameObject? Font0;
    public GameObject? Font1;
    public GameObject? Behind0;
    public GameObject? Behind1;
    /// <summary>Where <see cref="_0_0"/> stands while the collected count is drawn with one picture, and with two.</summary>
    public GameObject? _0tag;
    public GameObject? _00tag;
    public GameObject? _0_0;
    /// <summary>Digit pictures by value 0 to 9, and ten as one picture at index 10.</summary>
    public Sprite?[] Number = Array.Empty<Sprite?>();
    /// <summary>The number of coins of the level, read from the marker map.</summary>
    public int AllCoinNumber;

    /// <summary>Whether ten is drawn as one picture (the first and sixth themes) or as the two pictures one and zero.</summary>
    protected virtual bool TenIsOnePicture => true;
    int OnePictureLimit => TenIsOnePicture ? 10 : 9;

    /// <summary>Finds the level hub through the programming panel.</summary>
    protected abstract void BindHub();
    /// <summary>The level hub's marker map, if any.</summary>
    protected abstract MarkerMapBase? Map { get; }

    public override void Start()
    {
        BindHub();
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(ShowTotal, 0.01f));
    }

    /// <summary>
    /// A clone of the template, shown at the coin's place, moving to the coin icon and shrinking over the flight
    /// time; the caller has checked the template and the coin.
    /// </summary>
    protected GameObject LaunchFlight(GameObject coin, out Tween move, out Tween scale)
    {
        var template = FlyCoin!;
        var clone = Instantiate(template, template.transform.position, Vector3.Zero, template.transform.parent);
        clone.SetActive(true);
        clone.transform.position = coin.transform.position;
        var target = CoinIcon ? CoinIcon!.transform.position : clone.transform.position;
        move = clone.transform.TweenMove(target, FlightTime);
        scale = clone.transform.TweenScale(Vector3.Zero, FlightTime).SetEase(Ease.InQuart);
        return clone;
    }

    /// <summary>A flight's arrival: the coin sound and the counter's clip.</summary>
    protected void PlayArrival()
    {
        AudioForAll.PlayAnmCoin();
        if (CoinAnimation && CoinAnimation!.clip != null)
        {
            CoinAnimation.Stop();
            CoinAnimation.Play();
        }
    }

    /// <summary>A flight under way: its clone and its two tweens.</summary>
    protected sealed class TrackedFlight
    {
        public GameObject clone = null!;
        public Tween? move, scale;
    }
    [NonCloned] readonly List<TrackedFlight> trackedFlights = new();

    /// <summary>Tracked flights under way.</summary>
    protected int TrackedFlightCount => trackedFlights.Count;

    /// <summary>
    /// Starts a flight that is remembered until it arrives (then <paramref name="arrived"/> runs and its clone goes)
    /// or a reset removes it; null when there is no template or no coin.
    /// </summary>
    protected TrackedFlight? StartTrackedFlight(GameObject? coin, Action arrived)
    {
        if (!FlyCoin || !coin) return null;
        var clone = LaunchFlight(coin!, out var move, out var scale);
        var flight = new TrackedFlight { clone = clone, move = move, scale = scale };
        trackedFlights.Add(flight);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() =>
        {
            arrived();
            trackedFlights.Remove(flight);
            if (flight.clone) Destroy(flight.clone);
        }, FlightTime));
        return flight;
    }

    /// <summary>Every pending arrival cancelled, every flight under way frozen and its clone removed.</summary>
    protected void CancelTrackedFlights()
    {
        StopAllCoroutines();
        foreach (var f in trackedFlights)
        {
            f.move?.Kill();
            f.scale?.Kill();
            if (f.clone) Destroy(f.clone);
        }
        trackedFlights.Clear();
    }

    /// <summary>The level's total: the coin cells of the marker map (small counts as one picture).</summary>
    public void ShowTotal()
    {
        var map = Map;
        AllCoinNumber = map != null ? map.coins.Count : 0;
        if (AllCoinNumber <= OnePictureLimit)
        {
            SetActive(Behind1, false);
            SetDigit(Behind0, AllCoinNumber);
        }
        else
        {
            SetActive(Behind1, true);
            SetDigit(Behind0, Math.Min(AllCoinNumber, 99) / 10);
            SetDigit(Behind1, AllCoinNumber % 10);
        }
    }

    /// <summary>The collected count: one picture for small counts (ten included where ten is one picture), else two.</summary>
    public void ShowCollected(int n)
    {
        if (n <= OnePictureLimit)
        {
            SetActive(Font0, false);
            SetDigit(Font1, n);
            MoveTo(_0_0, _0tag);
        }
        else
        {
            SetActive(Font0, true);
            SetActive(Font1, true);
            SetDigit(Font0, Math.Min(n, 99) / 10);
            SetDigit(Font1, n % 10);
            MoveTo(_0_0, _00tag);
        }
    }

    static void SetActive(GameObject? go, bool on) { if (go) go!.SetActive(on); }

    static void MoveTo(GameObject? obj, GameObject? anchor)
    {
        if (obj && anchor) obj!.transform.position = anchor!.transform.position;
    }

    void SetDigit(GameObject? holder, int value)
    {
        var r = holder ? holder!.GetComponent<SpriteRenderer>() : null;
        if (r == null) return;
        if (value < 0 || value >= Number.Length) { Debug.LogWarning($"{GetType().Name}: no digit picture for {value}"); return; }
        r.sprite = Number[value];
    }
}
