namespace RoboSteps.Game;

/// <summary>One icon of the top strip (82 x 82): it turns when its turn comes, once its picture has arrived; a click opens its store page.</summary>
public sealed class AiAdIcon : PromotedPicture
{
    public AdUnitMessage? message;
    public Animator? animator;

    public override void Awake()
    {
        base.Awake();
        animator = GetComponent<Animator>();
    }

    public IEnumerator LoadIcon(AdUnitMessage entry)
    {
        message = entry;
        return LoadPicture(AiAdPanel.AdUrl, entry.iconName, ".png", new Vector2(82, 82), () => LoadIcon(entry));
    }

    /// <summary>The turn animation, only once the picture has arrived.</summary>
    public void PlayRotation()
    {
        if (_Empty) return;
        animator?.Play("Rotetion");
    }

    protected override void OnPictureClick(GameObject go) => OnIconClick(go);

    public void OnIconClick(GameObject go)
    {
        if (!Ready(message)) return;
        var group = StoreLinks.CurrentGroup ?? StoreGroup.Google;
        OpenStorePage(StoreLinks.AddressFor(message!, group), message!.AppleAdd ?? "", OpenAppleStorePage);
    }

    public void OpenAppleStorePage() => StoreLinks.OpenAppleStorePage(message?.AppleAdd);
}
