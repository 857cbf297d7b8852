namespace RoboSteps.Game;

/// <summary>A zone whose own sound swells from 0.1 to full (times the action volume) while the robot is inside, and fades back when it leaves.</summary>
public sealed class AntigravityAudioControl : Behaviour
{
    public float fadeDuration = 0.2f;

    public override void OnTriggerEnter2D(Collider2D other) => Fade(other, 0.1f, 1f);
    public override void OnTriggerExit2D(Collider2D other) => Fade(other, 1f, 0.1f);

    void Fade(Collider2D other, float from, float to)
    {
        if (!other || !other.CompareTag("Player")) return;
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        Tweens.Value(from, to, fadeDuration, v => { if (source) source.volume = App.GetData().actionaudiovolume * v; });
    }
}
