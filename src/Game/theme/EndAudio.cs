namespace RoboSteps.Game;

/// <summary>The goal's sound: rises from 0.25 to full over 1 s while the robot is at the goal and falls back when it leaves.</summary>
public sealed class EndAudio : Behaviour
{
    public override void OnTriggerEnter2D(Collider2D other) => Fade(other, 0.25f, 1f);
    public override void OnTriggerExit2D(Collider2D other) => Fade(other, 1f, 0.25f);

    void Fade(Collider2D other, float from, float to)
    {
        if (!other || !other.CompareTag("Player")) return;
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        Tweens.Value(from, to, 1f, v => { if (source) source.volume = v; });
    }
}
