namespace RoboSteps.Game;

/// <summary>Stand-in until the editor side lands.</summary>
public class ButttonEventsForFive : Behaviour
{
    public static Action? DoNext;
}
