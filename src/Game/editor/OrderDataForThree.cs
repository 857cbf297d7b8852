namespace RoboSteps.Game;

/// <summary>The level record of the third theme.</summary>
public class OrderDataForThree : Behaviour
{
    public int MainNumber;
    public int FunNumber;
    public List<orders> MainOrderAnswers = new();
    public bool istoleft;
    public bool appearPath;
    public bool LockMain;
    public bool LockFun;
    public bool NeedMatch = true;
    public bool NeedMatchOnStart;
}
