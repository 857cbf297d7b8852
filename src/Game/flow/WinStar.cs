namespace RoboSteps.Game;

/// <summary>A star of the win panel: every time it is shown, its grey picture goes 1 s later.</summary>
public sealed class WinStar : Behaviour
{
    public GameObject? GrayStar;

    public override void OnEnable() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => { if (GrayStar) GrayStar!.SetActive(false); }, 1f));
}
