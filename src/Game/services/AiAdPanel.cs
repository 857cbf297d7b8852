namespace RoboSteps.Game;

/// <summary>
/// The top strip of three app icons. It downloads the top-strip document once, chooses exactly three apps and
/// then slides in; the icons take turns playing their turn animation for as long as the strip exists. A failed
/// download starts the sequence again, after a pause that doubles from 0.1 s up to <see cref="MaxRetryWait"/>, so
/// a failing server is not asked many times a second.
/// </summary>
public sealed class AiAdPanel : Behaviour
{
    public static string AdUrl = "";

    public GameObject? _Ad;
    public AiAdIcon[] _Icons = Array.Empty<AiAdIcon>();
    public GameObject? _BG;
    public TweenPosition? _TweenPosition;
    public AiAdMessage? _AiAdMessage;
    public List<int> appIds = new();
    public List<AdUnitMessage> UnitList = new();
    public int MaxNum;

    public const float FirstWait = 0.1f;
    public const float MaxRetryWait = 5f;
    /// <summary>Failed downloads in a row.</summary>
    public int failures;

    public static void ResetState() => AdUrl = "";

    public override void Start() => StartCoroutine(AdTopShow());

    /// <summary>Sets the top-strip root of the flavour (path "/adtop/"); a flavour outside the seven leaves it as it is.</summary>
    public static void SwithAdress()
    {
        var root = PromotionSettings.RootFor(App.GetInstance()._ExportType, "/adtop/");
        if (root != null) AdUrl = root;
    }

    /// <summary>The pause before a request: 0.1 s, doubled after every failed download, at most <see cref="MaxRetryWait"/>.</summary>
    public float WaitBeforeRequest => MathF.Min(MaxRetryWait, FirstWait * MathF.Pow(2f, Math.Min(failures, 16)));

    public IEnumerator AdTopShow()
    {
        if (_Ad != null && Detection.IsWideScreen()) _Ad.transform.localPosition = new Vector3(240f, -61.1f, 0f);
        if (!PromotionNet.HasNetwork) yield break;
        SwithAdress();
        if (string.IsNullOrEmpty(AdUrl))
        {
            Debug.Log("no promotion server is set; the top strip stays hidden");
            yield break;
        }
        yield return new WaitForSeconds(WaitBeforeRequest);
        var request = PromotionNet.RequestDocument(PromotionNet.DocumentUrl(AdUrl, "AdTopConfig.json"));
        yield return new WaitUntil(() => request.isDone);
        PromotionNet.Observe(request);
        if (!request.succeeded)
        {
            Debug.LogWarning("the top-strip document did not download: " + request.error);
            failures++;
            StartCoroutine(AdTopShow());
            yield break;
        }
        failures = 0;
        Debug.Log(" adtop load successful");
        var doc = PromotionNet.ReadDocument<AiAdMessage>(request.text, "the top-strip document");
        if (doc == null) yield break;
        _AiAdMessage = doc;
        MaxNum = doc.MaxNum;
        if (_BG != null && doc.BGColor != null && _BG.GetComponent<UIWidget>() is { } bg) bg.color = doc.BGColor.ToColor();

        var group = StoreLinks.CurrentGroup ?? StoreGroup.Google;
        var chosen = PromotionRules.ChooseTopIds(doc, App.GetInstance()._AppID, group);
        if (chosen != null) appIds = chosen;
        if (appIds.Count < MaxNum) yield break;
        UnitList.AddRange(PromotionRules.UnitsFor(doc, appIds, MaxNum));
        if (UnitList.Count != 3) yield break;

        for (int i = 0; i < _Icons.Length && i < UnitList.Count; i++)
            if (_Icons[i] != null) _Icons[i].StartCoroutine(_Icons[i].LoadIcon(UnitList[i]));
        App.GetTool().DelayCall(1.5f, () => { if (this) StartCoroutine(IE_ShakeAni()); });
        if (_TweenPosition != null)
        {
            _TweenPosition.enabled = true;
            _TweenPosition.PlayForward();
        }
    }

    /// <summary>Each icon turns in order, 0.6 s apart, then a 2 s pause; for as long as the strip exists.</summary>
    public IEnumerator IE_ShakeAni()
    {
        while (true)
        {
            foreach (var icon in _Icons)
            {
                if (icon) icon.PlayRotation();
                yield return new WaitForSeconds(0.6f);
            }
            yield return new WaitForSeconds(2f);
        }
    }
}
