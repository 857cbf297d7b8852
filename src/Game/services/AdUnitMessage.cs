namespace RoboSteps.Game;

/// <summary>One app of the top-strip document: its addresses, its icon and, for the game's own entry, the lists to show.</summary>
public sealed class AdUnitMessage
{
    public int AppID;
    public int SortID;
    public string? ChineseName, EnglishName;
    public string? AppleAdd, GoogleAdd, AmazonAdd, HuaWeiAdd;
    public string? iconName;
    public List<int>? AppleSmartAdList, AppleFixedAdList;
    public List<int>? GoogleSmartAdList, GoogleFixedAdList;
    public List<int>? AmazonSmartAdList, AmazonFixedAdList;
    public List<int>? HuaWeiSmartAdList, HuaWeiFixedAdList;
}
