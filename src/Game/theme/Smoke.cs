namespace RoboSteps.Game;

/// <summary>
/// A smoke puff: pushed up, drifting left, shrinking and fading to <see cref="color_end"/>; then a new puff starts
/// at <see cref="StartTransform"/>.
/// </summary>
public sealed class Smoke : Behaviour
{
    public Transform? StartTransform, EndTransform;
    public float Speed = 1f;
    public AnimationCurve? AnimationCurve;
    public Color color_end = new(0, 0, 0, 0);
    /// <summary>The sprite's colour when the puff object started.</summary>
    public Color startColor = Color.white;
    [NonCloned] Tween? fade;

    public override void Start()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) startColor = r.color;
        StartPuff();
    }

    public void StartPuff()
    {
        StopAllCoroutines();
        StartCoroutine(Puff());
    }

    public IEnumerator Puff()
    {
        while (true)
        {
            var body = GetComponent<Rigidbody2D>();
            var sprite = GetComponent<SpriteRenderer>();
            // the fading and shrinking of the puff before, which end in this very frame, must not write over the new one
            Tweens.Kill(transform);
            fade?.Kill();
            transform.localScale = new Vector3(3f, 3f, 1f);
            if (body != null) body.velocity = Vector2.Zero;
            if (sprite != null) sprite.color = startColor;
            Speed = Rng.Range(2.5f, 3f);
            float d = EndTransform != null ? MathF.Abs(transform.position.Y - EndTransform.position.Y) / Speed : 0f;
            body?.AddForce(new Vector2(0f, Rng.Range(200f, 250f)));
            var shrink = transform.TweenScale(new Vector3(0.2f, 0.2f, 0f), d);
            if (AnimationCurve != null) shrink.SetEase(AnimationCurve);
            float step = d / 5f;
            yield return Wait(step);
            for (int i = 0; i < 3; i++)
            {
                body?.AddForce(new Vector2(-Rng.Range(10f, 20f), 0f));
                yield return Wait(step);
            }
            body?.AddForce(new Vector2(-Rng.Range(10f, 20f), 0f));
            if (sprite != null) fade = Tweens.To(() => sprite.color, c => { if (sprite) sprite.color = c; }, color_end, step);
            yield return Wait(step);
            if (StartTransform != null)
                transform.position = new Vector3(StartTransform.position.X + Rng.Range(-1, 1), StartTransform.position.Y, transform.position.Z);
        }
    }

    // A puff that takes no time still waits a frame per step, so the puffs never spin in place.
    static object? Wait(float seconds) => seconds > 0f ? new WaitForSeconds(seconds) : null;
}
