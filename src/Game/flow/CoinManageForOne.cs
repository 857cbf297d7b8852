namespace RoboSteps.Game;

/// <summary>
/// The first theme's coin manager: a picked-up coin counts at once (the runner reads <see cref="CollectCoinNumber"/>
/// at the goal, which may come within 2 s of a pick-up), flies from its place to the counter's coin icon in 2 s,
/// shrinking, and when it arrives the counter shows one more collected coin beside the level's total. The level
/// reset zeroes the count and removes every flight under way.
/// </summary>
public sealed class CoinManageForOne : Behaviour
{
    public const float FlightTime = 2f;

    public SceneManageForOne? sceneManage;
    public OperatingManageForOne? OperatingManage;
    public GameObject? CoinIcon;
    public GameObject? FlyCoin;
    public Animation? CoinAnimation;
    public GameObject? Font0;
    public GameObject? Font1;
    public GameObject? Behind0;
    public GameObject? Behind1;
    public GameObject? _0tag;
    public GameObject? _00tag;
    public GameObject? _0_0;
    /// <summary>Digit pictures by value 0 to 9, and ten as one picture at index 10.</summary>
    public Sprite?[] Number = Array.Empty<Sprite?>();
    public int AllCoinNumber;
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

    public override void Start()
    {
        if (OperatingManage && OperatingManage!.SceneManage is SceneManageForOne hub) sceneManage = hub;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(ShowTotal, 0.01f));
    }

    public void FlyCoinToCounter(GameObject coin)
    {
        CollectCoinNumber += 1;
        if (!FlyCoin || !coin) return;
        var template = FlyCoin!;
        var clone = Instantiate(template, template.transform.position, Vector3.Zero, template.transform.parent);
        clone.SetActive(true);
        clone.transform.position = coin.transform.position;
        var target = CoinIcon ? CoinIcon!.transform.position : clone.transform.position;
        var flight = new Flight
        {
            clone = clone,
            move = clone.transform.TweenMove(target, FlightTime),
            scale = clone.transform.TweenScale(Vector3.Zero, FlightTime).SetEase(Ease.InQuart),
        };
        flights.Add(flight);
        moveTween = flight.move;
        scaleTween = flight.scale;
        flyingCoin = clone;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => OnCoinArrived(flight), FlightTime));
    }

    void OnCoinArrived(Flight flight)
    {
        AudioForAll.PlayAnmCoin();
        if (CoinAnimation && CoinAnimation!.clip != null)
        {
            CoinAnimation.Stop();
            CoinAnimation.Play();
        }
        ArrivedCoinNumber += 1;
        ShowCollected(ArrivedCoinNumber);
        flights.Remove(flight);
        if (flight.clone) Destroy(flight.clone);
        if (flyingCoin == flight.clone) flyingCoin = null;
    }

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

    static void SetActive(GameObject? go, bool on) { if (go) go!.SetActive(on); }

    static void MoveTo(GameObject? obj, GameObject? anchor)
    {
        if (obj && anchor) obj!.transform.position = anchor!.transform.position;
    }

    void SetDigit(GameObject? holder, int value)
    {
        var r = holder ? holder!.GetComponent<SpriteRenderer>() : null;
        if (r == null) return;
        if (value < 0 || value >= Number.Length) { Debug.LogWarning($"CoinManageForOne: no digit picture for {value}"); return; }
        r.sprite = Number[value];
    }
}
