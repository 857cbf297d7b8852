namespace RoboSteps.Game;

/// <summary>The level record of the third theme.</summary>
public class OrderDataForThree : LevelRecordBase
{
    public List<orders> MainOrderAnswers = new();
    public bool istoleft;
    public bool appearPath;
    public override bool ShowsPathAtStart => appearPath;
}
