namespace RoboSteps.Game;

/// <summary>
/// A rock of the stories that bursts: its pieces are thrown up and to the left by random forces under the physics,
/// and later fade out. The water it stands in, when it has one, stops trembling where it stands first.
/// </summary>
public sealed class DoBreaken : Behaviour
{
    public const float FadeSeconds = 3f;

    public GameObject? waterController1;
    /// <summary>The pieces, each with a sprite renderer and a rigid body.</summary>
    public List<GameObject> stones = new();

    public void BreakObject()
    {
        if (waterController1 != null && waterController1.GetComponent<WaterController1>() is { } tremble)
            tremble.enabled = false;
        ScatterStones();
    }

    public void ScatterStones()
    {
        foreach (var piece in stones)
        {
            if (piece == null) continue;
            if (piece.GetComponent<Rigidbody2D>() is { } body) body.simulated = true;
            Tools.AddForce2D(piece, new Vector3(Tools.RandomRange(-800f, 0f), Tools.RandomRange(0f, 800f), 0f));
        }
    }

    public void FadeOutStones()
    {
        foreach (var piece in stones)
        {
            var r = piece != null ? piece.GetComponent<SpriteRenderer>() : null;
            if (r == null) continue;
            Tweens.To(() => r.color.a, a => { if (r) r.color = r.color.WithAlpha(a); }, 0f, FadeSeconds);
        }
    }
}
