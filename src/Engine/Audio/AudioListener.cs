namespace RoboSteps.Engine;

/// <summary>
/// The ear of the scene. Its settings are global: <see cref="volume"/> scales every source and
/// <see cref="pause"/> holds every source (their time stands still until it is lifted).
/// </summary>
public sealed class AudioListener : Behaviour
{
    static float volumeRaw = 1f;
    static bool pauseRaw;

    /// <summary>Master volume, 0..1.</summary>
    public static float volume
    {
        get => volumeRaw;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (v == volumeRaw) return;
            volumeRaw = v;
            AudioSystem.ApplyVolumes();
        }
    }

    /// <summary>While true every source is held.</summary>
    public static bool pause
    {
        get => pauseRaw;
        set
        {
            if (value == pauseRaw) return;
            pauseRaw = value;
            AudioSystem.ApplyListenerPause(value);
        }
    }

    internal static void ResetSettings() { volumeRaw = 1f; pauseRaw = false; }
}
