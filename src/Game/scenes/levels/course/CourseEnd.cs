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
}
