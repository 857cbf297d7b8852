namespace RoboSteps.Game;

/// <summary>A cloud drifting along its right direction that wraps around in a band <see cref="_MoveWidth"/> wide.</summary>
public sealed class CloudMove : Behaviour
{
    public int _MoveWidth = 4096;
    public float _MinSpeed = 0.01f, _MaxSpeed = 0.05f;
    public float moveSpeed;

    public override void Start() => moveSpeed = Rng.Range(_MinSpeed, _MaxSpeed);

    public override void Update()
    {
        transform.position += transform.right * moveSpeed * Time.deltaTime;
        var l = transform.localPosition;
        if (l.X <= _MoveWidth / 2f) return;
        transform.localPosition = new Vector3(-_MoveWidth / 2f, l.Y, 0f);
        moveSpeed = Rng.Range(_MinSpeed, _MaxSpeed);
    }
}
