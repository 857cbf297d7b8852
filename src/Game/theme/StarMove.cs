namespace RoboSteps.Game;

/// <summary>A star that bobs up and down.</summary>
public sealed class StarMove : Behaviour
{
    public float Move_Max_Distance, Move_Min_Distance;
    public float Move_Max_Time;
    public float Move_Distance_0, Move_Time_0;
    public int judge = 1;
}
