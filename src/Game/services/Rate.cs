namespace RoboSteps.Game;

/// <summary>
/// The rating button: a click opens the game's rating page of the flavour's store (on the Apple flavour behind
/// the grown-up gate). Every click sounds and bounces; the page opens at most once in 0.5 s.
/// </summary>
public sealed class Rate : Behaviour
{
    public GameObject? OK;
    public GameObject? _Chinese, _English;
    public bool canClick = true;

    Action? applePass;

    public override void Start()
    {
        Detection.AdjustForWideScreen(MoveOkForWideScreen);
        _Chinese?.SetActive(false);
        _English?.SetActive(false);
        if (HomeController.ChineseTexts) _Chinese?.SetActive(true);
        else _English?.SetActive(true);
        if (OK != null) UIEventListener.Get(OK).onClick += OnOK;
    }

    public void MoveOkForWideScreen()
    {
        if (OK != null) OK.transform.localPosition = new Vector3(-325f, -49f, 0f);
    }

    public void OnOK(GameObject go)
    {
        App.GetAudio().PlaySound("button_press", 1f, 1f);
        App.GetTool().BounceObject(OK, 0f);
        if (!canClick) return;
        canClick = false;
        App.GetTool().DelayCall(0.5f, Rearm);
        var app = App.GetInstance();
        switch (app._ExportType)
        {
            case ExportKind.GoogleFree: StoreLinks.Open(app._RateUrlGoogleFree); break;
            case ExportKind.GooglePaid: StoreLinks.Open(app._RateUrlGooglePaid); break;
            case ExportKind.AmazonFree: StoreLinks.Open(app._RateUrlAmazonFree); break;
            case ExportKind.AmazonPaid: StoreLinks.Open(app._RateUrlAmazonPaid); break;
            case ExportKind.HuaWeiFree: StoreLinks.Open(app._RateUrlHuaWeiFree); break;
            case ExportKind.HuaWeiPaid: StoreLinks.Open(app._RateUrlHuaWeiPaid); break;
            case ExportKind.ApplePay: App.GetPrefab().OpenGateView(applePass ??= OpenAppleRatePage); break;
        }
    }

    public void Rearm() => canClick = true;

    public void OpenAppleRatePage() => StoreLinks.Open(App.GetInstance()._RateUrlApplePay);
}
