namespace RoboSteps.Engine;

/// <summary>A camera's view to be drawn into a PNG file by the host.</summary>
public sealed class RenderRequest
{
    public Camera camera { get; }
    public string path { get; }
    public int width { get; }
    public int height { get; }
    /// <summary>Set by the host once the file is written.</summary>
    public bool done { get; set; }
    public RenderRequest(Camera camera, string path, int width, int height) { this.camera = camera; this.path = path; this.width = width; this.height = height; }
}
