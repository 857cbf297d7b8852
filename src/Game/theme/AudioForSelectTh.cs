namespace RoboSteps.Game;

/// <summary>The theme map's sound table: brings the menu music to 0.6 when the map opens, and the medal sounds.</summary>
public sealed class AudioForSelectTh : Behaviour
{
    public static void PlayMetalFly() { }
    public static void PlayMetalBili() { }
}
