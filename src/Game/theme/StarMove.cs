namespace RoboSteps.Game;

/// <summary>A star that bobs up and down around its place each time it is switched on.</summary>
public sealed class StarMove : Behaviour
{
    public float Move_Max_Distance, Move_Min_Distance;
    public float Move_Max_Time;
    public float Move_Distance_0, Move_Time_0;
    public int judge = 1;

    public override void OnEnable()
    {
        Move_Distance_0 = Rng.Range(-Move_Max_Distance, Move_Max_Distance);
        if (MathF.Abs(Move_Distance_0) < Move_Min_Distance) Move_Distance_0 = Move_Max_Distance - MathF.Abs(Move_Distance_0);
        Move_Time_0 = Rng.Range(Move_Max_Time - 0.2f, Move_Max_Time + 0.2f);
        transform.localPosition -= new Vector3(0f, judge * Move_Distance_0, 0f);
        StartCoroutine(Bob());
    }

    public IEnumerator Bob()
    {
        while (true)
        {
            var to = transform.localPosition + new Vector3(0f, judge * Move_Distance_0 * 2f, 0f);
            transform.TweenLocalMove(to, Move_Time_0).SetEase(Ease.Linear);
            // a half-bob that takes no time still waits a frame, so the bob never spins in place
            yield return Move_Time_0 > 0f ? new WaitForSeconds(Move_Time_0) : null;
            judge = -judge;
        }
    }
}
