namespace RoboSteps.Game;

/// <summary>One poster of the promotion view's carousel (556 x 268): a click opens its store page, a sideways drag moves the carousel.</summary>
public sealed class AdPoster : PromotedPicture
{
    public AdItemMessage? message;
    public PosterMove? posterMove;

    public override void Start() => posterMove = transform.parent?.gameObject.GetComponent<PosterMove>();

    public IEnumerator LoadPoster(AdItemMessage entry)
    {
        message = entry;
        UIEventListener.Get(gameObject).onDrag = OnPosterDrag;
        return LoadPicture(AdView.AdUrlRoot, entry.BigAdTexName, ".jpg", new Vector2(556, 268), () => LoadPoster(entry));
    }

    protected override void OnPictureClick(GameObject go) => OnPosterClick(go);

    public void OnPosterClick(GameObject go)
    {
        if (!Ready(message)) return;
        var group = StoreLinks.CurrentGroup ?? StoreGroup.Google;
        OpenStorePage(StoreLinks.AddressFor(message!, group), message!.AppleAdd ?? "", OpenAppleStorePage);
    }

    public void OpenAppleStorePage() => StoreLinks.OpenAppleStorePage(message?.AppleAdd);

    /// <summary>Each drag step is judged on its own: more than 20 to the right steps back, more than 20 to the left steps on.</summary>
    public void OnPosterDrag(GameObject go, Vector2 delta)
    {
        posterMove ??= transform.parent?.gameObject.GetComponent<PosterMove>();
        if (posterMove == null || MathF.Abs(delta.X) <= 20f) return;
        posterMove.MoveToPoster(delta.X > 20f ? -1 : 1);
    }
}
