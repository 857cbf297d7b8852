namespace RoboSteps.Game;

/// <summary>Binds every material of its renderer again to the shader of the same name when it starts.</summary>
public sealed class ApplyCustomShader : Behaviour
{
    public override void Start()
    {
        var r = GetComponent<Renderer>();
        if (r == null) return;
        foreach (var mat in r.sharedMaterials)
            if (mat != null && Shader.Find(mat.shaderName) is { } shader) mat.shader = shader;
    }
}
