namespace RoboSteps.Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with its material. Objects whose pictures are
/// drawn by another component (a skeleton) carry one too, for its sorting layer and order.
/// </summary>
public class MeshRenderer : Renderer
{
    Mesh? Mesh => gameObjectRaw?.GetComponent<MeshFilter>()?.sharedMesh;

    protected internal override Bounds LocalBounds() => Mesh?.bounds ?? default;

    internal override void Fill(DrawItem item)
    {
        item.kind = DrawKind.Mesh;
        item.mesh = Mesh;
        item.texture = sharedMaterial.mainTexture;
        item.picture = sharedMaterial.mainTextureName;
        item.color = sharedMaterial.color;
    }
}
