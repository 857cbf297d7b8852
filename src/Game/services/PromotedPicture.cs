namespace RoboSteps.Game;

/// <summary>
/// What a promotion tile, poster and top-strip icon share: a placeholder until the picture has arrived, a loading
/// indicator that keeps clicks away while it exists, and up to four download attempts, one right after the other.
/// </summary>
public abstract class PromotedPicture : Behaviour
{
    public UISprite? _Empty;
    public GameObject? _Loading;
    public UITexture? texture;
    public int retryCount;

    public const int MaxRetries = 3;

    public override void Awake() => texture = GetComponent<UITexture>();

    /// <summary>One download attempt; on success the picture is shown at the size and the click is bound, on failure it tries again.</summary>
    protected IEnumerator LoadPicture(string root, string? name, string extension, Vector2 size, Func<IEnumerator> again)
    {
        Texture2D? picture = null;
        yield return PromotionNet.LoadPicture(root, name, extension, p => picture = p);
        if (picture != null)
        {
            texture ??= GetComponent<UITexture>() ?? gameObject.AddComponent<UITexture>();
            texture.mainTexture = picture;
            texture.width = (int)size.X;
            texture.height = (int)size.Y;
            var box = GetComponent<BoxCollider2D>() ?? gameObject.AddComponent<BoxCollider2D>();
            box.size = size;
            if (_Empty != null) Destroy(_Empty.gameObject);
            if (_Loading != null) Destroy(_Loading);
            _Loading = null;
            UIEventListener.Get(gameObject).onClick += OnPictureClick;
            yield break;
        }
        retryCount++;
        if (retryCount > MaxRetries) yield break;
        StartCoroutine(again());
    }

    /// <summary>Clicks are ignored until the picture has arrived.</summary>
    protected bool Ready(object? message) => message != null && _Loading == null;

    protected abstract void OnPictureClick(GameObject go);

    /// <summary>Opens the app's page of the flavour's store; on the Apple flavour behind the grown-up gate.</summary>
    protected static void OpenStorePage(string address, string appleAddress, Action openApple)
    {
        App.GetAudio().PlaySound("button_press", 1f, 1f);
        if (StoreLinks.CurrentGroup == StoreGroup.Apple) App.GetPrefab().OpenGateView(openApple);
        else StoreLinks.Open(address);
    }
}
