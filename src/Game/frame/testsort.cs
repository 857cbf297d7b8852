namespace RoboSteps.Game;

/// <summary>Test script without behaviour: two marker transforms.</summary>
#pragma warning disable CS8981 // the class keeps its authored lower-case name
public sealed class testsort : Behaviour
#pragma warning restore CS8981
{
    public Transform? StartPoint;
    public Transform? EndPoint;
}
