namespace RoboSteps.Game;

/// <summary>Shows the grid's goal box closed or open, once it has opened (its light shows).</summary>
public sealed class GridBoxLook : Behaviour
{
    public SpriteRenderer? closed;
    public SpriteRenderer? open;
    /// <summary>The box's light, shown when the box opens.</summary>
    public GameObject? light;

    public override void LateUpdate()
    {
        bool isOpen = GetComponent<SkeletonAnimation>()?.AnimationName == "daikai" || (light != null && light.activeSelf);
        if (closed != null) closed.enabled = !isOpen;
        if (open != null) open.enabled = isOpen;
    }
}
