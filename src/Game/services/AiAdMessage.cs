namespace RoboSteps.Game;

/// <summary>The top-strip document "AdTopConfig.json". A new record starts with its three lists empty.</summary>
public sealed class AiAdMessage
{
    public int Type;
    public AdColor? BGColor;
    public int MaxNum;
    public bool _GeneralMode;
    public int _GeneralAdType;
    public List<int> _GeneralFixedAdList = new();
    public List<int> _GeneralSmartAdList = new();
    public List<AdUnitMessage> ADUnitMessages = new();
}
