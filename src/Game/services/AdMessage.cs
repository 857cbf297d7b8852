namespace RoboSteps.Game;

/// <summary>
/// The promotion document "AdConfig.json": fixed mode (<see cref="Type"/> 0, the lists decide) or random mode (the
/// entries' flags decide), and one <see cref="AdItemMessage"/> per app that can be shown. A list that the document
/// leaves out stays null and counts as empty.
/// </summary>
public sealed class AdMessage
{
    public int Type;
    public AdColor? BGColor;
    public int PosterNum;
    public int AppMaxNum;
    public int GoogleMaxNum;
    public int AmazonMaxNum;
    public int HuaWeiMaxNum;
    public int OthersMaxNum;
    public List<int>? PosterList;
    public List<int>? GoogleList;
    public List<int>? AppleList;
    public List<int>? AmazonList;
    public List<int>? HuaWeiList;
    public List<int>? OthersList;
    public List<AdItemMessage>? ADItemMessages;

    /// <summary>Every entry with that id, in document order.</summary>
    public IEnumerable<AdItemMessage> EntriesFor(int appId) =>
        (ADItemMessages ?? new List<AdItemMessage>()).Where(e => e != null && e.AppID == appId);
}
