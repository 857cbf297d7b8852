namespace RoboSteps.Game;

/// <summary>
/// The promotion view over the title: a carousel of posters along the top and a grid of app tiles below it, six
/// to a row. It also holds the promotion state of the whole process (the root, the last document read and the
/// random selection), which outlives every view and scene.
/// </summary>
public sealed class AdView : Behaviour
{
    public const string DefaultRoot = "https://robosteps.invalid/AD/";

    // ---- process-wide promotion state ----
    public static string AdUrlRoot = DefaultRoot;
    public static int _MaxNum;
    public static int _PosterMaxNum;
    public static AdMessage? Message;
    public static List<int> RandomList = new();
    public static List<int> RandomPosterList = new();

    /// <summary>A promotion server is set for the current root (the default address is never asked).</summary>
    public static bool HasServer => !string.IsNullOrEmpty(AdUrlRoot) && AdUrlRoot != DefaultRoot;

    /// <summary>Back to the state of a fresh process (tests).</summary>
    public static void ResetState()
    {
        AdUrlRoot = DefaultRoot;
        _MaxNum = 0;
        _PosterMaxNum = 0;
        Message = null;
        RandomList = new List<int>();
        RandomPosterList = new List<int>();
    }

    // ---- template ----
    public GameObject? _AdItem;
    public GameObject? _AdPoster;
    public GameObject? _Close;
    public GameObject? _MoveView;
    public GameObject? _PosterMove;
    public Transform? _Down;
    public AdButton? _AdButton;
    public int posterSpacing = 570;
    public Vector3 tileOrigin = new(-310, -345, 0);
    public Vector2 tileStep = new(122, 128);

    public PosterMove? posterMove;
    public UIPanel? panel;

    public override void Start()
    {
        panel = GetComponent<UIPanel>();
        posterMove = _PosterMove?.GetComponent<PosterMove>();
        Detection.AdjustForWideScreen(_Close, DetectionKind.AdClose);
        if (Message is { } m)
        {
            var group = StoreLinks.CurrentGroup ?? StoreGroup.Google;
            StartPosters(PromotionRules.PosterListFor(m));
            StartTiles(PromotionRules.TileListFor(m, group));
        }
        if (_Close != null) UIEventListener.Get(_Close).onPress = OnClosePress;
    }

    public void StartTiles(List<int> ids) => StartCoroutine(PlaceTiles(ids));

    public void StartPosters(List<int> ids) => StartCoroutine(PlacePosters(ids));

    /// <summary>The tiles, one every 0.06 s, six to a row; then the bottom marker of the scrolling content.</summary>
    public IEnumerator PlaceTiles(List<int> ids)
    {
        int own = App.GetInstance()._AppID;
        int k = 0, lastRow = 0;
        foreach (int id in ids.ToList())
        {
            if (id == own || Message == null) continue;
            foreach (var entry in Message.EntriesFor(id).ToList())
            {
                if (_AdItem == null || _MoveView == null) yield break;
                int column = k % 6, row = k / 6;
                var tile = UITools.AddChild(_MoveView, _AdItem);
                tile.SetActive(true);
                tile.name = "Tile" + k;
                var item = tile.GetComponent<AdItem>();
                if (item != null) item.StartCoroutine(item.LoadTile(entry));
                tile.transform.localPosition = tileOrigin + new Vector3(column * tileStep.X, -row * tileStep.Y, 0);
                lastRow = row;
                k++;
                yield return new WaitForSeconds(0.06f);
            }
        }
        if (_Down != null)
        {
            float bottom = tileOrigin.Y - (lastRow + 1) * tileStep.Y - 10;
            float h = Screen.height * UIRoot.GetPixelSizeAdjustment(gameObject);
            float y = h < -bottom ? bottom + 1 : 1 - h;
            _Down.localPosition = new Vector3(0, y, 0);
        }
    }

    /// <summary>The posters, one every 0.1 s: centre, left, right, further left, further right ...</summary>
    public IEnumerator PlacePosters(List<int> ids)
    {
        int own = App.GetInstance()._AppID;
        int n = -1;
        foreach (int id in ids.ToList())
        {
            if (id == own || Message == null) continue;
            n++;
            foreach (var entry in Message.EntriesFor(id).ToList())
            {
                if (_AdPoster == null || _PosterMove == null) yield break;
                var poster = UITools.AddChild(_PosterMove, _AdPoster);
                poster.SetActive(true);
                poster.name = "Poster" + n;
                var item = poster.GetComponent<AdPoster>();
                if (item != null) item.StartCoroutine(item.LoadPoster(entry));
                posterMove?._PosterLists.Add(poster);
                int slot = (n + 1) / 2;
                if (n % 2 == 1) slot = -slot;
                poster.transform.localPosition = new Vector3(slot * posterSpacing, -145, 0);
                yield return new WaitForSeconds(0.1f);
            }
        }
    }

    /// <summary>Press on close: the title button loads again, and the view goes.</summary>
    public void OnClosePress(GameObject go, bool pressed)
    {
        if (!pressed) return;
        App.GetAudio().PlaySound("button_press", 1f, 1f);
        if (_AdButton != null)
        {
            if (_AdButton) _AdButton.ReloadAdConfig();
            _AdButton = null;
        }
        Destroy(gameObject);
        Resources.UnloadUnusedAssets();
        GC.Collect();
    }
}
