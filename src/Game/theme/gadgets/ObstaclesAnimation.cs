namespace RoboSteps.Game;

/// <summary>An obstacle of the scenery that, every 3 to 5 s, either keeps its angle or turns a quarter turn clockwise over 1 s.</summary>
public sealed class ObstaclesAnimation : Behaviour
{
    public float[] turnAngles = { 0f, 90f, -90f };

    public override void Start() => App.GetTool().AddRandomIntervalAction(gameObject, TurnOnce, 3f, 5f);

    public void TurnOnce()
    {
        if (!this) return;
        // only the first two angles are ever drawn: the obstacle never turns back
        float angle = turnAngles[Rng.Range(0, 2)];
        transform.TweenLocalRotate(new Vector3(0f, 0f, transform.eulerAngles.Z - angle), 1f);
    }
}
