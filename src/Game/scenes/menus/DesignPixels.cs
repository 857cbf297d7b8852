namespace RoboSteps.Game.Scenes;

/// <summary>
/// Scales its object so that its children are placed and sized in design pixels (720 to the height of the view)
/// of the interface camera that sees its layer, whatever the scale of the interface root it is put under.
/// </summary>
public sealed class DesignPixels : Behaviour
{
    public override void Awake() => Fit();

    public void Fit()
    {
        var cam = UICamera.FindCameraForLayer(gameObject.layer)?.cachedCamera ?? Camera.main;
        if (cam == null) return;
        float worldPerPixel = 2f * cam.orthographicSize / MenuKit.DesignHeight;
        float parentScale = transform.parent != null ? transform.parent.lossyScale.X : 1f;
        if (MathF.Abs(parentScale) < 1e-6f) return;
        float s = worldPerPixel / parentScale;
        transform.localScale = new Vector3(s, s, s);
        var c = cam.transform.position;
        transform.position = new Vector3(c.X, c.Y, transform.position.Z);
    }
}
