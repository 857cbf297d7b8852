namespace RoboSteps.Game;

/// <summary>A hovering object: it sinks by 0.2 units over 2 s, rises back over the next 2 s, and so on.</summary>
public sealed class PlayerMove : Behaviour
{
    public const float HoverSeconds = 2f;

    /// <summary>The current hover step; its sign flips before every move.</summary>
    public float hoverOffset = 0.2f;

    public override void Start() => HoverStep();

    /// <summary>One hover move, and the next one when it is over.</summary>
    public void HoverStep()
    {
        hoverOffset = -hoverOffset;
        transform.TweenLocalMoveY(transform.localPosition.Y + hoverOffset, HoverSeconds);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(HoverStep, HoverSeconds));
    }
}
