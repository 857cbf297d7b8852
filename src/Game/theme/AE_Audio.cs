namespace RoboSteps.Game;

/// <summary>
/// Sounds named by animation events of its object. The "IfVisible" forms play only while the object's sprite is
/// in a camera's view; the random form picks one of several clip names separated by blanks.
/// </summary>
public sealed class AE_Audio : Behaviour
{
    public SpriteRenderer? spriteRenderer;

    public override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>();

    bool Visible => spriteRenderer && spriteRenderer!.isVisible;

    public void PlayOnce(string clip) => App.GetAudio().PlaySound(clip, 1f, 1f);
    public void PlayOnceIfVisible(string clip) { if (Visible) PlayOnce(clip); }
    public void PlayTracked(string clip) => App.GetAudio().PlayTrackedAudio(clip, false, 1f, 1f, null);
    public void PlayTrackedIfVisible(string clip) { if (Visible) PlayTracked(clip); }
    public void PlayLoop(string clip) => App.GetAudio().PlayTrackedAudio(clip, true, 1f, 1f, null);
    public void StopSound(string clip) => App.GetAudio().StopAudio(clip);

    public void PlayRandomIfVisible(string clips)
    {
        if (!Visible) return;
        var names = (clips ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0) return;
        PlayOnce(names[Rng.Range(0, names.Length)]);
    }
}
