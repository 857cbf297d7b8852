namespace RoboSteps.Game;

/// <summary>
/// The title's promotion button. It shows the button picture of one of the maker's other apps, chosen from the
/// promotion document, and slides in only once that picture has arrived; a click opens the promotion view. With
/// no network, or with no promotion server set (the desktop's default), the button is removed and nothing is
/// requested.
/// </summary>
public sealed class AdButton : Behaviour
{
    public GameObject? _Button;
    public GameObject? _Ad;
    public TweenPosition? _Tween;

    public const string ViewPath = "Ad/AdView";

    /// <summary>The app whose button picture is shown; 0 when none is chosen.</summary>
    public int titleAppId;

    public override void Start()
    {
        StartCoroutine(LoadAdConfig());
        if (_Button != null) UIEventListener.Get(_Button).onClick += OnClick;
    }

    /// <summary>Sets the promotion root of the flavour (path "/ad2/"); a flavour outside the seven leaves it as it is.</summary>
    public static void SelectAdRoot()
    {
        var root = PromotionSettings.RootFor(App.GetInstance()._ExportType, "/ad2/");
        if (root != null) AdView.AdUrlRoot = root;
    }

    /// <summary>Downloads and reads the promotion document, makes the selection and loads the title button picture.</summary>
    public IEnumerator LoadAdConfig()
    {
        Detection.AdjustForWideScreen(_Ad, DetectionKind.Ad);
        if (!PromotionNet.HasNetwork)
        {
            Destroy(gameObject);
            Debug.Log("show");
            yield break;
        }
        titleAppId = 0;
        SelectAdRoot();
        string root = AdView.AdUrlRoot;
        if (!AdView.HasServer)
        {
            Debug.Log("no promotion server is set; the promotion button stays away");
            Destroy(gameObject);
            yield break;
        }
        yield return new WaitForSeconds(0.1f);

        string url = PromotionNet.DocumentUrl(root, "AdConfig.json");
        var request = PromotionNet.RequestDocument(url);
        yield return new WaitUntil(() => request.isDone);
        Debug.Log(url);
        PromotionNet.Observe(request);
        if (request.succeeded)
        {
            var read = PromotionNet.ReadDocument<AdMessage>(request.text, "the promotion document");
            if (read == null) yield break;
            AdView.Message = read;
        }
        else
        {
            Debug.LogWarning("the promotion document did not download: " + request.error);
            if (AdView.Message == null) yield break;
        }

        var message = AdView.Message;
        var group = StoreLinks.CurrentGroup ?? StoreGroup.Google;
        int own = App.GetInstance()._AppID;
        titleAppId = message.Type != 0 ? PromotionRules.SelectRandom(message, own, group) : PromotionRules.SelectFixedTitle(message, own);
        if (titleAppId != 0)
            foreach (var entry in message.EntriesFor(titleAppId).ToList())
                StartCoroutine(LoadTitlePicture(entry, root));
        Debug.Log("show");
    }

    /// <summary>The title button picture; on success the button takes it at half its size and slides in. Not retried.</summary>
    IEnumerator LoadTitlePicture(AdItemMessage entry, string root)
    {
        string? name = HomeController.ChineseTexts ? entry.TitleButtonTexNameCn : entry.TitleButtonTexNameEn;
        string? url = PromotionNet.PictureUrl(root, name, ".png");
        if (url == null) { Debug.LogError("the title button picture has no usable name"); yield break; }
        var request = PromotionNet.RequestPicture(url);
        yield return new WaitUntil(() => request.isDone);
        PromotionNet.Observe(request);
        if (!request.succeeded) { Debug.LogError(request.error); yield break; }
        var picture = PromotionNet.PictureFrom(request.data, name!);
        if (picture == null) { Debug.LogError("the title button picture " + name + " is not a usable picture"); yield break; }
        if (_Button == null) yield break;
        var widget = _Button.GetComponent<UITexture>() ?? _Button.AddComponent<UITexture>();
        widget.mainTexture = picture;
        widget.width = picture.width / 2;
        widget.height = picture.height / 2;
        if (_Button.GetComponent<BoxCollider2D>() is { } box) box.size = new Vector2(widget.width, widget.height);
        if (_Tween != null)
        {
            _Tween.enabled = true;
            _Tween.PlayForward();
        }
    }

    /// <summary>Opens the promotion view (with a network) and slides the button out; clicks are ignored for 0.3 s.</summary>
    public void OnClick(GameObject go)
    {
        if (_Button != null) UIEventListener.Get(_Button).onClick = null;
        App.GetAudio().PlaySound("button_press", 1f, 1f);
        if (PromotionNet.HasNetwork)
        {
            var template = App.GetResource().LoadResource(ViewPath, ResourceRoot.Root) as GameObject;
            if (template == null) Debug.LogError("the promotion view template \"" + ViewPath + "\" is missing");
            else
            {
                var view = Instantiate(template);
                var adView = view.GetComponent<AdView>();
                if (adView != null) adView._AdButton = this;
                _Tween?.PlayReverse();
            }
        }
        StartCoroutine(RearmClick());
    }

    public IEnumerator RearmClick()
    {
        yield return new WaitForSeconds(0.3f);
        if (_Button != null) UIEventListener.Get(_Button).onClick += OnClick;
    }

    /// <summary>Starts the loading again (a new download and selection).</summary>
    public void ReloadAdConfig() => StartCoroutine(LoadAdConfig());
}
