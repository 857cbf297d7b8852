namespace RoboSteps.Game;

/// <summary>The title's start button "Start".</summary>
public sealed class ButttonEventsForHome : Behaviour
{
    public HomeController? homeController;

    public void BindStartButton() { }
    public void OnStartClick(GameObject go) { }
}
