namespace RoboSteps.Game;

/// <summary>
/// A pair of third-theme answer triggers along one line that must hold the same answer: every frame the first
/// trigger's answer data (its strip, expected kind, next slot, loop line and body, body count and index) is copied
/// to the second, so a change to the first reaches the second within a frame.
/// </summary>
public sealed class LineColliderControllerForThree : Behaviour
{
    public AnswerColliderForThree? answerColliderForTwo0;
    public AnswerColliderForThree? answerColliderForTwo1;

    public override void Update() => MirrorAnswer();

    public void MirrorAnswer()
    {
        if (answerColliderForTwo0 != null && answerColliderForTwo1 != null) answerColliderForTwo0.CopyAnswerTo(answerColliderForTwo1);
    }
}
