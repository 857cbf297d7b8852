namespace RoboSteps.Game;

/// <summary>The forced-match answer slot of the second theme.</summary>
public class AnswerColliderForTwo : AnswerSlotBase
{
}
