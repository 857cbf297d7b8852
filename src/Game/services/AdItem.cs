namespace RoboSteps.Game;

/// <summary>One app tile of the promotion view: its picture (100 x 100) and its caption; a click opens its store page.</summary>
public sealed class AdItem : PromotedPicture
{
    public UILabel? _IconName;
    public AdItemMessage? message;

    public IEnumerator LoadTile(AdItemMessage entry)
    {
        message = entry;
        if (_IconName != null) _IconName.text = (HomeController.ChineseTexts ? entry.IconChineseName : entry.IconEnglishName) ?? "";
        return LoadPicture(AdView.AdUrlRoot, entry.IconAdTexName, ".png", new Vector2(100, 100), () => LoadTile(entry));
    }

    protected override void OnPictureClick(GameObject go) => OnTileClick(go);

    public void OnTileClick(GameObject go)
    {
        if (!Ready(message)) return;
        var group = StoreLinks.CurrentGroup ?? StoreGroup.Google;
        OpenStorePage(StoreLinks.AddressFor(message!, group), message!.AppleAdd ?? "", OpenAppleStorePage);
    }

    public void OpenAppleStorePage() => StoreLinks.OpenAppleStorePage(message?.AppleAdd);
}
