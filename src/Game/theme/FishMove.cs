namespace RoboSteps.Game;

/// <summary>A fish that swims to and fro: a random step to the side, facing its way, in a random time.</summary>
public sealed class FishMove : Behaviour
{
    public override void Start() => Swim();

    /// <summary>-10 to -5 or 5 to 9: a draw from -10..9 moved five further from zero when it lies within 4 of it.</summary>
    public static int RandomStep()
    {
        int r = Rng.Range(-10, 10);
        if (Math.Abs(r) > 4) return r;
        if (r == 0) return 5;
        return r > 0 ? r + 5 : r - 5;
    }

    public void Swim()
    {
        int a = RandomStep(), b = RandomStep();
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.flipX = a >= 1;
        float duration = Math.Abs(b + 10);
        transform.TweenLocalMoveX(transform.position.X + a, duration);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(Swim, duration));
    }
}
