namespace RoboSteps.Game;

/// <summary>The level record of the first and sixth themes, one per level of the level scene.</summary>
public class OrderData : Behaviour
{
    /// <summary>Empty slots of the main strip in free programming.</summary>
    public int MainNumber;
    /// <summary>Empty slots of the sub-routine strip in free programming.</summary>
    public int FunNumber;
    /// <summary>The expected main program, block kinds in strip order.</summary>
    public List<string> MainOrderAnswers = new();
    /// <summary>The expected sub-routine.</summary>
    public List<string> FunOrderAnswers = new();
    /// <summary>The robot starts turned round (theme 1: facing right).</summary>
    public bool istoright;
    /// <summary>The route preview is shown from the start.</summary>
    public bool appearPath;
    public bool LockMain;
    public bool LockFun;
    /// <summary>The child must reproduce the expected program slot by slot.</summary>
    public bool NeedMatch = true;
    /// <summary>The level always scores three stars.</summary>
    public bool NeedMatchOnStart;
}
