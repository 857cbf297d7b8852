namespace RoboSteps.Game;

/// <summary>
/// A breakable stone group of the fourth theme (its pieces carry <see cref="StoneAttribute"/>): the runner makes it
/// shake, then breaks it (the pieces are pushed by their layer and fall under physics, drawn 50 orders higher), and
/// hides it; a reset puts every piece back where it stood when the group was made.
/// </summary>
public sealed class BreakTones : Behaviour
{
    public List<GameObject> stones = new();
    public List<Vector3> vector3s = new();
    public bool doShake;
    public float delta = 0.02f;
    public bool isBroken;

    public override void Awake()
    {
        vector3s.Clear();
        foreach (var s in stones) vector3s.Add(s ? s.transform.position : Vector3.Zero);
    }

    public void BreakStones()
    {
        isBroken = true;
        foreach (var s in stones)
        {
            if (!s) continue;
            var body = s.GetComponent<Rigidbody2D>();
            if (body != null) body.simulated = true;
            PushStone(s, s.GetComponent<StoneAttribute>()?.Layer ?? 0);
            ShiftSortingOrder(s, 50);
            var c = s.GetComponent<PolygonCollider2D>();
            if (c != null) c.enabled = false;
        }
    }

    public void ResetStones()
    {
        if (!isBroken) return;
        isBroken = false;
        for (int i = 0; i < stones.Count; i++)
        {
            var s = stones[i];
            if (!s) continue;
            var body = s.GetComponent<Rigidbody2D>();
            if (body != null) { body.velocity = Vector2.Zero; body.simulated = false; }
            if (i < vector3s.Count) s.transform.position = vector3s[i];
            var c = s.GetComponent<PolygonCollider2D>();
            if (c != null) c.enabled = false;
            ShiftSortingOrder(s, -50);
        }
    }

    /// <summary>The push of a piece when the group breaks: rightwards, up for layer 1, level for 2, down for 3; none for another layer.</summary>
    public void PushStone(GameObject stone, int layer)
    {
        int y;
        switch (layer)
        {
            case 1: y = Rng.Range(50, 150); break;
            case 2: y = Rng.Range(-50, 50); break;
            case 3: y = Rng.Range(-150, -50); break;
            default: return;
        }
        int x = Rng.Range(50, 100);
        stone.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(x, y));
    }

    public void ShiftSortingOrder(GameObject stone, int amount)
    {
        var r = stone.GetComponent<SpriteRenderer>();
        if (r != null) r.sortingOrder += amount;
    }
}
