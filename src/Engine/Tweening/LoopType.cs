namespace RoboSteps.Engine;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Every round starts again from the start value.</summary>
    Restart,
    /// <summary>Rounds go forwards and backwards in turn.</summary>
    Yoyo,
    /// <summary>Every round starts where the last one ended and moves on by the same change.</summary>
    Incremental,
}
