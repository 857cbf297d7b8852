namespace RoboSteps.Game;

/// <summary>A background the child drags sideways, at most 0.5 units a drag report, never once its edge is inside the view.</summary>
public sealed class BgMove : Behaviour
{
    public GameObject? CameraObj;
    public GameObject? BgObj;
    public Transform? Left, Right, above, bottom;

    public override void OnDrag(Vector2 delta) => DragBy(delta.X);

    public void DragBy(float d)
    {
        if (CameraObj == null || BgObj == null || Left == null || Right == null || above == null || bottom == null) return;
        if (!float.IsFinite(d)) return;
        if (MathF.Abs(d) >= 50f) d = MathF.CopySign(50f, d);
        float h = Screen.width * (above.position.Y - bottom.position.Y) / Math.Max(1, Screen.height) * 0.5f;
        float camX = CameraObj.transform.position.X;
        if ((d > 0f && Left.position.X < camX - h) || (d < 0f && Right.position.X > camX + h))
            BgObj.transform.position += new Vector3(d * 0.01f, 0f, 0f);
    }
}
