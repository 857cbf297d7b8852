namespace RoboSteps.Game;

/// <summary>Scrolls its sprite's texture sideways by a fixed step every frame (not per second).</summary>
public sealed class TextureOffset : Behaviour
{
    public static readonly Vector2 Step = new(0.002f, 0f);
    public Vector2 offset;

    public override void Update()
    {
        var r = GetComponent<Renderer>();
        if (r == null) return;
        offset += Step;
        r.material.SetTextureOffset(Material.MainTex, offset);
    }
}
