namespace RoboSteps.Game;

/// <summary>A marker component some scenes carry; it does nothing.</summary>
public sealed class BGM : Behaviour
{
    public override void Start() { }
}
