namespace RoboSteps.Game;

/// <summary>Test script: a frame-rate display, and two developer operations (a camera screenshot, flattening depth).</summary>
public sealed class Test : Behaviour
{
    public TextRenderer? Text;
    public Rect rect;
    public Camera? camera;
    /// <summary>Unscaled seconds and frames gathered since the display last changed.</summary>
    public float accumulated;
    public int frames;

    public override void Update()
    {
        accumulated += Time.unscaledDeltaTime;
        frames++;
        if (accumulated < 0.1f || frames == 0) return;
        float fps = frames / accumulated;
        if (Text != null)
        {
            Text.text = fps.ToString("F2");
            Text.color = fps >= 20f ? Color.white : fps > 15f ? Color.yellow : Color.red;
        }
        accumulated = 0f;
        frames = 0;
    }

    /// <summary>
    /// Asks the host to render the camera into a picture of the rectangle's size, written as PNG to the user's data
    /// folder + "/Screenshot.png"; returns a picture of that size (its pixels are in the file once the host has drawn).
    /// </summary>
    public Texture2D TakeScreenshot(Camera cam, Rect area)
    {
        int w = Math.Max(1, (int)area.width), h = Math.Max(1, (int)area.height);
        string path = Application.persistentDataPath + "/Screenshot.png";
        cam.RenderToPng(path, w, h);
        Debug.Log(string.Format("截屏了一张照片: {0}", path));
        return new Texture2D("Screenshot", w, h);
    }

    /// <summary>Sets the depth of every object's position in the scene to 0 and logs how many there were.</summary>
    public void FlattenDepth()
    {
        var all = FindObjectsOfType<Transform>(true);
        foreach (var t in all) t.position = t.position with { Z = 0f };
        Debug.Log(all.Length);
    }
}
