namespace RoboSteps.Game;

/// <summary>A satellite that sways sideways: each sway takes 0.5 to 2 s, the next starts twice that later in the other direction.</summary>
public sealed class SatelliteAnimation : Behaviour
{
    public float swayStep = 0.43f;

    public override void Start() => Sway();

    public void Sway()
    {
        float d = Rng.Range(0.5f, 2f);
        transform.TweenLocalMoveX(transform.localPosition.X + swayStep, d);
        swayStep = -swayStep;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(Sway, 2f * d));
    }
}
