namespace RoboSteps.Game;

/// <summary>
/// Decides what a wide screen is (the main camera's view more than twice as wide as high) and moves objects
/// to their wide-screen places.
/// </summary>
public sealed class Detection : Behaviour
{
    public DetectionKind kind = DetectionKind.None;

    /// <summary>The main camera's aspect right now is above 2.0.</summary>
    public static bool IsWideScreen()
    {
        var cam = Camera.main;
        float aspect = cam != null ? cam.aspect : Screen.aspect;
        return aspect > 2.0f;
    }

    /// <summary>Runs the action at once on a wide screen; otherwise nothing.</summary>
    public static void AdjustForWideScreen(Action? action)
    {
        if (action != null && IsWideScreen()) action();
    }

    /// <summary>On a wide screen, sets the object's local x to the kind's place (y and z kept).</summary>
    public static void AdjustForWideScreen(GameObject? obj, DetectionKind kind)
    {
        if (obj == null || !IsWideScreen()) return;
        float? x = kind switch
        {
            DetectionKind.Home => 50f,
            DetectionKind.Ad => -170f,
            DetectionKind.AdClose => -432.3f,
            DetectionKind.Rate => -3.5f,
            _ => null,
        };
        if (x is not { } v) return;
        var p = obj.transform.localPosition;
        obj.transform.localPosition = new Vector3(v, p.Y, p.Z);
    }
}
