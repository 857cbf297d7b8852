namespace RoboSteps.Game;

/// <summary>A device that turns half a turn in 5 s, snaps back to rest and turns again.</summary>
public sealed class GravityDevice : Behaviour
{
    public const float SwingSeconds = 5f;
    public Vector3 restRotation = Vector3.Zero;
    public Vector3 turnedRotation = new(0f, 0f, -180f);

    [NonCloned] Tween? turn;

    public override void Start() => Swing();

    public void Swing()
    {
        // the turn that ends in this frame must not write its end over the rest
        turn?.Kill();
        transform.localEulerAngles = restRotation;
        // straight from angle to angle (a turn the short way would be free to go either way round at half a turn)
        turn = Tweens.To(() => transform.localEulerAngles, v => { if (this) transform.localEulerAngles = v; }, turnedRotation, SwingSeconds).SetEase(Ease.Linear);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(Swing, SwingSeconds));
    }
}
