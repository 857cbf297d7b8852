namespace RoboSteps.Game;

/// <summary>
/// The counted rating panel: it counts the starts of its scene in the settings store ("CenterRateInterval") and
/// shows itself once the count has passed <see cref="_Num"/>; its rate button opens the rating page, its later
/// button closes it, and either sets the count to -7 so that it comes back only after ten more starts.
/// </summary>
public sealed class CenterRate : Behaviour
{
    public const string IntervalKey = "CenterRateInterval";

    public GameObject? _All;
    public GameObject? _OK, _Late;
    public GameObject[] _Platforms = Array.Empty<GameObject>();
    public GameObject[] _Chinese = Array.Empty<GameObject>();
    public GameObject[] _ChineseTr = Array.Empty<GameObject>();
    public GameObject[] _English = Array.Empty<GameObject>();
    public int _Num = 2;

    public override void Start()
    {
        _All?.SetActive(false);
        ShowPlatformBadge();
        int c = GetInterval();
        Debug.Log(c);
        if (c > _Num)
        {
            _All?.SetActive(true);
            var language = Application.systemLanguage;
            var shown = language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified ? _Chinese
                : language == SystemLanguage.ChineseTraditional ? _ChineseTr : _English;
            foreach (var o in shown) o?.SetActive(true);
            App.GetTool().DelayCall(1f, () => { if (this) BindButtons(); });
        }
        SetInterval(c + 1);
    }

    public static int GetInterval() => Prefs.GetInt(IntervalKey, 0);

    public static void SetInterval(int value) => Prefs.SetInt(IntervalKey, value);

    /// <summary>The badge of the flavour's store (Google, Amazon, Huawei); the Apple flavour leaves them as they are.</summary>
    public void ShowPlatformBadge()
    {
        int? shown = StoreLinks.CurrentGroup switch
        {
            StoreGroup.Google => 0,
            StoreGroup.Amazon => 1,
            StoreGroup.HuaWei => 2,
            _ => null,
        };
        if (shown is not { } s) return;
        for (int i = 0; i < _Platforms.Length; i++) _Platforms[i]?.SetActive(i == s);
    }

    public void BindButtons()
    {
        if (_OK != null) UIEventListener.Get(_OK).onClick += OnOK;
        if (_Late != null) UIEventListener.Get(_Late).onClick += OnLate;
    }

    public void OnOK(GameObject go)
    {
        var app = App.GetInstance();
        string? url = app._ExportType switch
        {
            ExportKind.GoogleFree => app._RateUrlGoogleFree,
            ExportKind.GooglePaid => app._RateUrlGooglePaid,
            ExportKind.AmazonFree or ExportKind.AmazonPaid => app._RateUrlAmazonFree,
            ExportKind.HuaWeiFree or ExportKind.HuaWeiPaid => app._RateUrlHuaWeiFree,
            _ => null,
        };
        if (url == null) return;
        StoreLinks.Open(url);
        SetInterval(-7);
        Destroy(gameObject);
    }

    public void OnLate(GameObject go)
    {
        SetInterval(-7);
        Destroy(gameObject);
    }
}
