namespace RoboSteps.Game;

/// <summary>An effect object that switches itself off 5.5 s after each time it is switched on (the drilling dust).</summary>
public sealed class BreakParticleController : Behaviour
{
    public const float Lifetime = 5.5f;

    public override void OnEnable() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(DeactivateSelf, Lifetime));

    public void DeactivateSelf() => gameObject.SetActive(false);
}
