namespace RoboSteps.Game.Levels;

/// <summary>A condition block written in a level file: the condition it tests and, for a preset one, the block it holds.</summary>
public sealed class ConditionData
{
    public const string LowPower = "lowpower";
    public const string Breakdown = "breakdown";

    /// <summary>True: the condition tests for a low battery; false: for a breakdown.</summary>
    public bool LowBattery;
    /// <summary>A preset condition's held block kind; empty for an empty condition (answers never name it).</summary>
    public string Inner = "";
}
