namespace RoboSteps.Game;

/// <summary>On a condition block's inner drop area "judgeparent": the block it belongs to, and the attach and detach of the held block.</summary>
public class JudgeorderRoot : Behaviour
{
    public JudgeOrder? judgeOrder;

    /// <summary>The condition holds the given block.</summary>
    public void AttachOrder(GameObject block)
    {
        if (judgeOrder == null) return;
        judgeOrder.hadorder = true;
        judgeOrder.Order = block;
    }

    /// <summary>The condition holds no block any more.</summary>
    public void DetachOrder()
    {
        if (judgeOrder == null) return;
        judgeOrder.hadorder = false;
        judgeOrder.Order = null;
    }
}
