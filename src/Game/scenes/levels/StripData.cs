namespace RoboSteps.Game.Levels;

/// <summary>One program strip of a level: its capacity and the blocks preset in it (shown grey when the strip is locked).</summary>
public sealed class StripData
{
    /// <summary>How many blocks the strip takes; equal to its slot count.</summary>
    public int MaxOrderNumber;

    /// <summary>Block kinds standing in the strip when the level opens, in strip order.</summary>
    public List<string> Preset = new();

    /// <summary>Fifth theme: per preset block, its condition where the block is a condition block ("Judge"), else null.</summary>
    public List<ConditionData?> Conditions = new();
}
