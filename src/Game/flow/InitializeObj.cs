namespace RoboSteps.Game;

/// <summary>A marker behaviour; nothing reads its field.</summary>
public sealed class InitializeObj : Behaviour
{
    public GameObject? checkerboardParent;
}
