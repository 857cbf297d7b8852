namespace RoboSteps.Game;

/// <summary>The first theme's route preview (being filled in).</summary>
public sealed class PathManageForOne : Behaviour
{
    public GetTagsForOne? map;
    public List<string> mainArea = new();
    public List<string> funArea = new();
    public bool _dorute = true;
    public float stepLength = 2.8f;
    public bool routeFinished;
    public bool facingRight;
    public GameObject? markerGroup;
    public GameObject? routeLine;

    public void RefreshRoutePreview() { }
    public void ResetRouteSimulation() { }
    public void AdvanceRouteDisplay() { }
}
