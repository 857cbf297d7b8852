namespace RoboSteps.Game;

/// <summary>What kind of block a record describes.</summary>
public enum AttributeType
{
    /// <summary>A plain command block.</summary>
    Order = 0,
    /// <summary>A block with a body (repeat, condition).</summary>
    Structure = 1,
}
