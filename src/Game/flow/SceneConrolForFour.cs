namespace RoboSteps.Game;

/// <summary>The grid levels' map camera: placed on the current level, then panned sideways with the finger.</summary>
public sealed class SceneConrolForFour : Behaviour
{
    public GameObject? objCamera;
    public List<Transform> Buttons = new();
    public int focusIndex = 4;
    public float dragDivisor = 3f;
}
