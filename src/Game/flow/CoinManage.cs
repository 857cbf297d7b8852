namespace RoboSteps.Game;

/// <summary>
/// The sixth theme's coin counter. The runner hands it each coin it collects (half-way through the move onto the
/// coin's cell) and keeps its own count for the all-coins flag; here a coin flies from its place to the counter's
/// coin icon in 2 s, shrinking, and when it arrives the counter shows one more collected coin beside the level's
/// total (ten is one picture). The level reset zeroes the count and removes the flight under way.
/// </summary>
public sealed class CoinManage : Behaviour
{
    public const float FlightTime = 2f;

    public SceneManage? sceneManage;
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

    public override void Start()
    {
        if (OperatingManage && OperatingManage!.SceneManage is SceneManage hub) sceneManage = hub;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(ShowTotal, 0.01f));
    }

    /// <summary>A coin flies from its place to the counter; it counts when it arrives 2 s later.</summary>
    public void FlyCoinToCounter(GameObject? coin)
    {
        if (!FlyCoin || !coin) return;
        var template = FlyCoin!;
        var clone = Instantiate(template, template.transform.position, Vector3.Zero, template.transform.parent);
        clone.SetActive(true);
        clone.transform.position = coin!.transform.position;
        var target = CoinIcon ? CoinIcon!.transform.position : clone.transform.position;
        moveTween = clone.transform.TweenMove(target, FlightTime);
        scaleTween = clone.transform.TweenScale(Vector3.Zero, FlightTime).SetEase(Ease.InQuart);
        flyingCoin = clone;
        flights.Add(clone);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => OnCoinArrived(clone), FlightTime));
    }

    /// <summary>The end of one flight: the arrival sound, the counter's clip, one more coin shown, the clone gone.</summary>
    public void OnCoinArrived(GameObject clone)
    {
        AudioForAll.PlayAnmCoin();
        if (CoinAnimation && CoinAnimation!.clip != null)
        {
            CoinAnimation.Stop();
            CoinAnimation.Play();
        }
        CollectCoinNumber += 1;
        ShowCollected(CollectCoinNumber);
        flights.Remove(clone);
        if (clone) Destroy(clone);
        if (flyingCoin == clone) flyingCoin = null;
    }

    /// <summary>The level's total: the coin cells of the marker map (ten and fewer as one picture).</summary>
    public void ShowTotal()
    {
        var map = sceneManage && sceneManage!.sceneObjManage ? sceneManage.sceneObjManage!.GetTags : null;
        AllCoinNumber = map != null ? map.coins.Count : 0;
        if (AllCoinNumber <= 10)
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

    /// <summary>The collected count: below eleven one picture (ten included), else two.</summary>
    public void ShowCollected(int n)
    {
        if (n < 11)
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

    static void SetActive(GameObject? go, bool on) { if (go) go!.SetActive(on); }

    static void MoveTo(GameObject? obj, GameObject? anchor)
    {
        if (obj && anchor) obj!.transform.position = anchor!.transform.position;
    }

    void SetDigit(GameObject? holder, int value)
    {
        var r = holder ? holder!.GetComponent<SpriteRenderer>() : null;
        if (r == null) return;
        if (value < 0 || value >= Number.Length) { Debug.LogWarning($"CoinManage: no digit picture for {value}"); return; }
        r.sprite = Number[value];
    }
}
