namespace RoboSteps.Game.Levels;

/// <summary>How a block (or a whole run) ended.</summary>
public enum CourseEnd
{
    /// <summary>The run goes on (for a whole run: the program ran out before the goal).</summary>
    None,
    /// <summary>Every goal gadget is done: the run is won and nothing after this block runs.</summary>
    Won,
    /// <summary>The robot left the play area: the run is lost.</summary>
    LeftArea,
    /// <summary>A limit of the theme's runner ended the run (too many crashes, rounds on one spot, steps): lost.</summary>
    Failed,
    /// <summary>
    /// Only when a program is run entry by entry: the main strip starts again from its first block, so what
    /// follows depends on the whole program, not on the state alone.
    /// </summary>
    Restart,
}
