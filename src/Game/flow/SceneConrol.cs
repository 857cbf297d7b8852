namespace RoboSteps.Game;

/// <summary>The level map's camera placer: centres the map camera on the current level once, when the map opens.</summary>
public sealed class SceneConrol : Behaviour
{
    public GameObject? objCamera;
    public List<Transform> Buttons = new();
    public int focusIndex;
    public int Min, Max;

    public void DisableButtons() { }
}
