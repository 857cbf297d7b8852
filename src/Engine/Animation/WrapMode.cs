namespace RoboSteps.Engine;

/// <summary>What a frame-animation clip does at its end.</summary>
public enum WrapMode
{
    /// <summary>Plays once, shows its last frame (its first when played backwards) and stops; its time goes back to 0.</summary>
    Once,
    /// <summary>Starts over from the other end.</summary>
    Loop,
    /// <summary>Plays back and forth.</summary>
    PingPong,
    /// <summary>Holds the last frame and keeps playing (it still counts as playing).</summary>
    ClampForever,
}
