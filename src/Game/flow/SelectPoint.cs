namespace RoboSteps.Game;

/// <summary>Starts the level of a button whose press <see cref="ButttonEventsSelect"/> hands over.</summary>
public sealed class SelectPoint : Behaviour
{
    public void SelectThemeFourLevel(GameObject button) { }
    public void SelectThemeSixLevel(GameObject button) { }
}
