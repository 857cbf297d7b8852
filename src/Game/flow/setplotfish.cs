/*
 * Draws a random point between the two tags for each fish, raises its sorting order by one and
 * tweens it to the fixed x of -10; with either tag missing it does nothing.
 */
namespace RoboSteps.Game;

/// <summary>Puts story fish at random places in an area and sends them swimming left.</summary>
#pragma warning disable CS8981 // the scene's own name for this behaviour
public sealed class setplotfish : Behaviour
#pragma warning restore CS8981
{
    public Transform? tag0, tag1;
    public List<GameObject> fish = new();

    public void PlaceFish()
    {
        if (tag0 == null || tag1 == null) return;
        foreach (var f in fish)
        {
            if (f == null) continue;
            var r = f.GetComponent<SpriteRenderer>();
            if (r != null) r.sortingOrder += 1;
            f.transform.position = new Vector3(
                Tools.RandomRange(tag0.position.X, tag1.position.X),
                Tools.RandomRange(tag0.position.Y, tag1.position.Y), 0f);
            var s = f.GetComponent<SkeletonAnimation>();
            if (s != null) s.timeScale = Tools.RandomRange(0.8f, 1.2f);
            // Only the duration varies: from x 5 the 15 units take 2 to 5 s, so the fish spread
            // out.
            f.transform.TweenMoveX(-10f, Tools.RandomRange(2f, 5f));
        }
    }
}
