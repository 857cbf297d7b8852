namespace RoboSteps.Game;

/// <summary>
/// What every theme's level record shares: the free-programming slot counts, the strip locks, the route shown from
/// the start, and the two forced-match flags. The themes' records add their expected programs and their facing.
/// Code that works for every theme (the drag, the panel, the retry count, the star count) reads the record through
/// this class; a theme's code keeps its own class.
/// </summary>
public abstract class LevelRecordBase : Behaviour
{
    /// <summary>Empty slots of the main strip in free programming.</summary>
    public int MainNumber;
    /// <summary>Empty slots of the sub-routine strip in free programming.</summary>
    public int FunNumber;
    public bool LockMain;
    public bool LockFun;
    /// <summary>The child must reproduce the expected program slot by slot.</summary>
    public bool NeedMatch = true;
    /// <summary>The level always scores three stars.</summary>
    public bool NeedMatchOnStart;

    /// <summary>The route preview is shown from the start (named <c>appearPath</c> or <c>AppearPath</c> by theme).</summary>
    public abstract bool ShowsPathAtStart { get; }
}
