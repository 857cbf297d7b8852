namespace RoboSteps.Game;

/// <summary>
/// The one full-screen white overlay between scenes. <see cref="FadeUp"/> covers the screen and <see cref="FadeDown"/>
/// uncovers it, each in 1/3 s at one drawing pass a frame. Its object "Fade Scene" survives scene loads once a fade
/// has started and goes on drawing (at alpha 0) after uncovering.
/// </summary>
public sealed class FadeScene : Behaviour
{
    /// <summary>A 1×1 white picture.</summary>
    public Texture2D? fadeTexture;
    /// <summary>White; its alpha is the overlay's opacity, 0 to 1.</summary>
    public Color fadeColor = new(1, 1, 1, 0);
    /// <summary>+1 while covering, -1 while uncovering.</summary>
    public float fadeDirection;

    public static FadeScene? instance;

    /// <summary>Covers: starts at alpha 0 towards white.</summary>
    public static void FadeUp() => Instance().Begin(0f, 1f);

    /// <summary>Uncovers: starts fully white at once and fades out.</summary>
    public static void FadeDown() => Instance().Begin(1f, -1f);

    /// <summary>
    /// Uncovers only while the cover is up (covering, or resting covered). A scene that the switch left covered calls
    /// this on arrival; when the switch has already begun to uncover, a second fade would flash white again.
    /// </summary>
    public static void FadeDownIfCovered()
    {
        if (IsCoverUp) FadeDown();
    }

    /// <summary>True while the overlay covers the screen or is on its way to covering it (not while it uncovers).</summary>
    public static bool IsCoverUp => instance && instance!.fadeDirection > 0f;

    public static FadeScene Instance()
    {
        if (instance) return instance!;
        var go = new GameObject("Fade Scene");
        instance = go.AddComponent<FadeScene>();
        return instance;
    }

    /// <summary>True while the overlay covers the screen or is on its way to covering it.</summary>
    public static bool IsCovering => instance && (instance!.fadeDirection > 0f || instance.fadeColor.a > 0f);

    public void Begin(float startAlpha, float direction)
    {
        DontDestroyOnLoad(gameObject);
        fadeColor = new Color(1f, 1f, 1f, startAlpha);
        fadeDirection = direction;
        fadeTexture = new Texture2D("fade_white", 1, 1);
        fadeTexture.SetPixel(0, 0, Color.white);
        fadeTexture.Apply();
    }

    public override void OnGUI()
    {
        float a = Math.Clamp(fadeColor.a + fadeDirection * 3f * Time.deltaTime, 0f, 1f);
        fadeColor = new Color(1f, 1f, 1f, a);
        Gui.color = fadeColor;
        Gui.DrawTexture(new Rect(0, 0, Screen.width, Screen.height), fadeTexture);
        Gui.color = Color.white;
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
