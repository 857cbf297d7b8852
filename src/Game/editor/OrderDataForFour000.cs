namespace RoboSteps.Game;

/// <summary>An older fourth-theme level record that no scene links; nothing reads it.</summary>
public class OrderDataForFour000 : Behaviour
{
    public int MainNumber;
    public int FunNumber;
    public List<string> MainOrderAnswers = new();
    public List<string> FunOrderAnswers = new();
    public bool DisappearPath;
    public bool LockMain;
    public bool LockFun;
    public bool NeedMatchOnStart = true;
}
