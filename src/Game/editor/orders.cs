#pragma warning disable CS8981 // the record keeps the name the level data uses

namespace RoboSteps.Game;

/// <summary>One expected block of a level of the second to fourth themes.</summary>
[Serializable]
public class orders
{
    /// <summary>The block kind.</summary>
    public string ordername______ = "";
    /// <summary>For a "RePlay" entry: the kinds of the blocks in its body, in order.</summary>
    public List<string> repeatOrders = new();
    /// <summary>For a "RePlay" entry: the expected repeat count.</summary>
    public int repeatTimes;
}
