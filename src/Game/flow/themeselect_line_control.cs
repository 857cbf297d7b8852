namespace RoboSteps.Game;

/// <summary>An ornamental line whose segments (its children) light up one after the other.</summary>
public sealed class themeselect_line_control : Behaviour
{
    public IEnumerator PlayLineSequence() { yield break; }
}
