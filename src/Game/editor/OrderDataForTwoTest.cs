namespace RoboSteps.Game;

/// <summary>A copy of the second theme's level record that no scene links; nothing reads it.</summary>
public class OrderDataForTwoTest : Behaviour
{
    public int MainNumber;
    public int FunNumber;
    public List<string> MainOrderAnswers_old = new();
    public List<string> FunOrderAnswers_old = new();
    public List<orders> MainOrderAnswers = new();
    public bool istoleft;
    public bool appearPath;
    public bool LockMain;
    public bool LockFun;
    public bool NeedMatch = true;
    public bool NeedMatchOnStart;
}
