namespace RoboSteps.Game;

/// <summary>A loose part of the scenery nudged once a second by a small random force (whole numbers from -20 to 19 on each axis).</summary>
public sealed class Add_wrench_force : Behaviour
{
    public override void Start() => StartCoroutine(PushSequence());

    IEnumerator PushSequence()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body == null) { Debug.LogWarning($"Add_wrench_force on {name}: no rigid body to push"); yield break; }
        while (true)
        {
            body.AddForce(new Vector2(Rng.Range(-20, 20), Rng.Range(-20, 20)));
            yield return new WaitForSeconds(1f);
        }
    }
}
