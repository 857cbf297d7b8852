namespace RoboSteps.Game;

/// <summary>
/// Makes a scene object answer a tap with its sound (at the button volume) and a press bounce whose strength is
/// <see cref="scale"/> (silently while the scene's sound is muted); a second tap within 0.5 s plays the sound again but starts no second bounce.
/// </summary>
public sealed class ClickEvents : Behaviour
{
    public string audioName = "";
    public float scale = 1f;
    public GameObject? lastBounced;
    public float lastBounceTime = float.NegativeInfinity;

    public override void Awake() => UIEventListener.Get(gameObject).onClick += OnTapped;

    public void OnTapped(GameObject tapped)
    {
        // a muted scene stays silent: the tap still bounces
        if (!string.IsNullOrEmpty(audioName) && ControlAllAudio.Find() is not { isopen: false })
            App.GetAudio().PlaySound(audioName, App.GetData().buttonaudiovolume, 1f);
        Bounce(gameObject, scale, 0f);
    }

    public void Bounce(GameObject target, float strength, float delay)
    {
        if (target == lastBounced && Time.time - lastBounceTime < 0.5f) return;
        StartCoroutine(BounceSequence(target, strength, delay));
    }

    IEnumerator BounceSequence(GameObject target, float strength, float delay)
    {
        lastBounced = target;
        lastBounceTime = Time.time;
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (!target) yield break;
        Vector3 s = target.transform.localScale;
        (float factor, float seconds)[] steps =
        {
            (1f + 0.3f * strength, 0.1f), (0.9f, 0.09f), (1f + 0.2f * strength, 0.08f),
            (1f, 0.07f), (1f + 0.05f * strength, 0.06f), (1f, 0.05f),
        };
        foreach (var (factor, seconds) in steps)
        {
            if (!target) yield break;
            TweenScale.Begin(target, seconds, s * factor);
            yield return new WaitForSeconds(seconds);
        }
    }
}
