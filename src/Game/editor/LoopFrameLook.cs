namespace RoboSteps.Game;

/// <summary>The open frame of a repeat block: it stretches, every frame, over the block's width as its body grows.</summary>
public class LoopFrameLook : Behaviour
{
    /// <summary>The repeat block's record, whose <c>Length</c> the frame follows.</summary>
    public Attribute? Attribute;
    public float height = 1.7f;

    public override void LateUpdate()
    {
        if (Attribute == null) return;
        float w = Attribute.Length + 0.1f;
        transform.localPosition = new Vector3(w / 2f - 0.05f, 0f, transform.localPosition.Z);
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.size = new Vector2(w, height);
    }
}
