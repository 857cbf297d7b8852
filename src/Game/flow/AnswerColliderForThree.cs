namespace RoboSteps.Game;

/// <summary>The forced-match answer slot of the third to fifth themes.</summary>
public class AnswerColliderForThree : AnswerSlotBase
{
}
