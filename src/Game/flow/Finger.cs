namespace RoboSteps.Game;

/// <summary>Writes taps of the gesture layer to the debug log.</summary>
public sealed class Finger : Behaviour
{
    public void LogTap(TapGesture gesture)
    {
        Debug.Log("---");
        Debug.Log(gesture.position);
    }
}
