namespace RoboSteps.Game;

/// <summary>On one of the runner's result icons: every time the icon shows, it tells the fail panel's <see cref="FailIcon"/> its picture.</summary>
public sealed class FailIconNotice : Behaviour
{
    public FailIcon? failIcon;

    public override void OnEnable() => failIcon?.Note(GetComponent<SpriteRenderer>()?.sprite);
}
