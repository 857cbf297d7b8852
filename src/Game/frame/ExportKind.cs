namespace RoboSteps.Game;

/// <summary>The store build flavour of this build.</summary>
public enum ExportKind
{
    GoogleFree = 0,
    GooglePaid = 1,
    AmazonFree = 2,
    AmazonPaid = 3,
    HuaWeiFree = 4,
    HuaWeiPaid = 5,
    ApplePay = 6,
}

/// <summary>Where level scenes, content sounds and automatic template loads come from.</summary>
public enum AssetKind
{
    Resource = 0,
    Bundle = 1,
}
