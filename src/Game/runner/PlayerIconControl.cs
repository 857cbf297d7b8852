namespace RoboSteps.Game;

/// <summary>A result icon (crash, out of the area, unfinished) that hides itself 0.5 s after it is shown.</summary>
public sealed class PlayerIconControl : Behaviour
{
    public const float ShowSeconds = 0.5f;

    public override void OnEnable() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => gameObject.SetActive(false), ShowSeconds));
}
