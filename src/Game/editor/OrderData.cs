namespace RoboSteps.Game;

/// <summary>The level record of the first and sixth themes, one per level of the level scene.</summary>
public class OrderData : LevelRecordBase
{
    /// <summary>The expected main program, block kinds in strip order.</summary>
    public List<string> MainOrderAnswers = new();
    /// <summary>The expected sub-routine.</summary>
    public List<string> FunOrderAnswers = new();
    /// <summary>The robot starts turned round (theme 1: facing right).</summary>
    public bool istoright;
    /// <summary>The route preview is shown from the start.</summary>
    public bool appearPath;
    public override bool ShowsPathAtStart => appearPath;
}
