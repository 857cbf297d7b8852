namespace RoboSteps.Game;

/// <summary>The level record of the second theme.</summary>
public class OrderDataForTwo : LevelRecordBase
{
    /// <summary>The answers in their older plain-text form; nothing reads them.</summary>
    public List<string> MainOrderAnswers_old = new();
    public List<string> FunOrderAnswers_old = new();
    public List<orders> MainOrderAnswers = new();
    public bool istoleft;
    public bool appearPath;
    public override bool ShowsPathAtStart => appearPath;
}
