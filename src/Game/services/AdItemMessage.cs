namespace RoboSteps.Game;

/// <summary>One app of the promotion document: its id, captions, store addresses and picture names.</summary>
public sealed class AdItemMessage
{
    public int AppID;
    public int SortID;
    public bool RandomAd;
    public bool RandomAdPoster;
    public string? IconChineseName;
    public string? IconEnglishName;
    public string? AppleAdd;
    public string? GoogleAdd;
    public string? AmazonAdd;
    public string? HuaWeiAdd;
    public string? OthersAdd;
    public string? TitleButtonTexNameEn;
    public string? TitleButtonTexNameCn;
    public string? BigAdTexName;
    public string? IconAdTexName;
    public int BigAdTexHeightEn, BigAdTexHeightCn, IconAdTexHeightEn, IconAdTexHeightCn;
}
