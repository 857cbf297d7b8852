namespace RoboSteps.Game;

/// <summary>An error hint that flashes each time it is shown and hides itself 1 s later.</summary>
public sealed class ErrorPanel : Behaviour
{
    public void HideSelf() => gameObject.SetActive(false);
}
