namespace RoboSteps.Game;

/// <summary>On a condition block's state button "状态": the block the button belongs to.</summary>
public class JudgeState : Behaviour
{
    public JudgeOrder? judgeOrder;
}
