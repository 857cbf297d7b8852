namespace RoboSteps.Game.Levels;

/// <summary>Cell codes of the checkerboard levels, the board markers the route display reads.</summary>
public static class GridCells
{
    public const float Size = 2.8f;
    public const string Free = ".", Start = "000", Wall = "1", Stone = "2", Goal = "3", Edge = "4", Coin = "5";
    public const string StartMain = "Start", StartMix = "StartMix";
    public static readonly string[] All = { Free, Start, Wall, Stone, Goal, Edge, Coin };
    public static readonly string[] Moves = { "left", "right", "up", "down" };
    public static readonly string[] Kinds = { "left", "right", "up", "down", "zuan", "RePlay" };
}
