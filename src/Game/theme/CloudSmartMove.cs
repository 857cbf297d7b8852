namespace RoboSteps.Game;

/// <summary>
/// A cloud that stays around the main camera: when it leaves the band around the camera it is put back at the far
/// edge with a new speed and size, and now and then it waits hidden for 3 s first.
/// </summary>
public sealed class CloudSmartMove : Behaviour
{
    public float _MoveWidth = 80f;
    public float _MinSpeed = 0.1f, _MaxSpeed = 0.5f;
    public float moveSpeed, yOffset;
    public bool hidden;

    public override void Start()
    {
        moveSpeed = Rng.Range(_MinSpeed, _MaxSpeed);
        yOffset = Rng.Range(-6f, 11f);
        var cam = Camera.main;
        _MoveWidth = _MoveWidth / 1.3333334f * (cam != null ? cam.aspect : Screen.aspect);
    }

    public override void FixedUpdate()
    {
        if (hidden) return;
        var cam = Camera.main;
        if (cam == null) return;
        transform.position += transform.right * moveSpeed * Time.fixedDeltaTime;
        var c = cam.transform.position;
        float half = _MoveWidth / 2f, x = transform.position.X;
        if (x > c.X + half) Replace(leftEdge: true);
        else if (x < c.X - half) Replace(leftEdge: false);
    }

    void Replace(bool leftEdge)
    {
        PlaceAtEdge(leftEdge);
        if (Rng.value <= 0.7f) return;
        hidden = true;
        SetShown(false);
        App.GetTool().DelayCall(3f, leftEdge ? ShowAtLeft : ShowAtRight);
    }

    void PlaceAtEdge(bool leftEdge)
    {
        var cam = Camera.main;
        if (cam == null) return;
        var c = cam.transform.position;
        float half = _MoveWidth / 2f;
        transform.position = new Vector3(leftEdge ? c.X - half : c.X + half, c.Y + yOffset, transform.position.Z);
        moveSpeed = Rng.Range(_MinSpeed, _MaxSpeed);
        float s = Rng.Range(0.8f, 1.2f);
        transform.localScale = new Vector3(s, s, s);
    }

    public void ShowAtLeft() => ShowAgain(true);
    public void ShowAtRight() => ShowAgain(false);

    void ShowAgain(bool leftEdge)
    {
        if (!gameObject) return;
        SetShown(true);
        hidden = false;
        PlaceAtEdge(leftEdge);
    }

    void SetShown(bool on)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.enabled = on;
    }
}
