namespace RoboSteps.Game;

/// <summary>The level record of the fourth theme.</summary>
public class OrderDataForFour : LevelRecordBase
{
    public List<orders> MainOrderAnswers = new();
    public List<orders> FunOrderAnswers = new();
    public bool istoleft;
    public bool AppearPath;
    public override bool ShowsPathAtStart => AppearPath;
}
