namespace RoboSteps.Game;

/// <summary>The level record of the fourth theme.</summary>
public class OrderDataForFour : Behaviour
{
    public int MainNumber;
    public int FunNumber;
    public List<orders> MainOrderAnswers = new();
    public List<orders> FunOrderAnswers = new();
    public bool istoleft;
    public bool AppearPath;
    public bool LockMain;
    public bool LockFun;
    public bool NeedMatch = true;
    public bool NeedMatchOnStart;
}
