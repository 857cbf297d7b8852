namespace RoboSteps.Engine;

/// <summary>The sound output: the host sets its backend at start-up; headless runs and tests keep the recording null backend.</summary>
public static class Audio
{
    static IAudioBackend backend = new NullAudioBackend();

    /// <summary>Where voices go. Setting null goes back to a fresh <see cref="NullAudioBackend"/>.</summary>
    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new NullAudioBackend();
    }

    /// <summary>Calls the backend; a failing backend is logged and never breaks the frame.</summary>
    internal static void Call(Action<IAudioBackend> call)
    {
        try { call(backend); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
