namespace RoboSteps.Game;

/// <summary>The level map's arrow: starts at the level last played and moves on to the newly opened level.</summary>
public sealed class ArrowControllerForSix : Behaviour
{
    public List<ButtonAttributeForSix> buttonAttributeForSixes = new();
    public GameObject? Arrow;
    public bool keepAtCurrent;

    public IEnumerator PlaceArrow() { yield break; }
    public void MoveArrowTo(Transform target) { }
}
