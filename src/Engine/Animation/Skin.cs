namespace RoboSteps.Engine;

/// <summary>A named look of a skeleton (the robot colours). The host draws the skeleton with the picture set of this name.</summary>
public sealed class Skin
{
    public Skin(string name) => Name = name ?? "";
    public string Name { get; }
    public override string ToString() => Name;
}
