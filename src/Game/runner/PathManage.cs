namespace RoboSteps.Game;

/// <summary>The sixth theme's route preview (being filled in).</summary>
public sealed class PathManage : Behaviour
{
    public GetTags? map;
    public SceneManage? sceneManage;
    [NonCloned] public OperatingAreaManage? operatingArea;
    [NonCloned] public List<string> mainArea = new();
    [NonCloned] public List<string> funArea = new();
    public bool _dorute = true;
    public float stepLength = 2.8f;
    public bool routeFinished;

    public void RefreshRoutePreview() { }
    public void ResetRouteSimulation() { }
    public void AdvanceRouteDisplay() { }
}
