namespace RoboSteps.Game;

/// <summary>
/// An answer slot of the first and sixth themes: a drop target on a strip that knows the strip taking the block,
/// the place in it, the expected block kind and the next slot of the answer chain. The drag decides right or
/// wrong; the slot opens the next one, and the last one switches the start button on and dragging off.
/// </summary>
public abstract class ColliderAttributeBase : Behaviour
{
    /// <summary>The strip object that receives a block dropped on this slot.</summary>
    public Transform? OrderParent;
    /// <summary>The place in that strip; where the strip opens its gap while the slot is hovered.</summary>
    public int Index;
    /// <summary>The block kind expected here in a forced-match level.</summary>
    public string rightOrder = "";
    /// <summary>The picture that marks the next slot; empty on the last slot.</summary>
    public GameObject? NextAnswerIcon;
    /// <summary>The next slot's object; empty on the last slot.</summary>
    public GameObject? NextAnswerCollider;

    /// <summary>The level hub, kept at set-up.</summary>
    protected abstract Behaviour? Hub { get; }
    /// <summary>The hub's programming panel.</summary>
    protected abstract OperatingArea? HubArea { get; }
    /// <summary>The runner kept at set-up.</summary>
    protected abstract RunnerBase? Runner { get; }
    /// <summary>Finds the level hub and its runner.</summary>
    public abstract void BindScene();

    /// <summary>The drag placed the expected block on this slot.</summary>
    public void OnAnswerReached()
    {
        if (NextAnswerIcon != null)
        {
            NextAnswerIcon.SetActive(true);
            NextAnswerCollider?.SetActive(true);
            var own = GetComponent<Collider2D>();
            if (own != null) own.enabled = false;
            return;
        }
        // The last answer: a slot reached before it has found its hub binds it now.
        if (Hub == null) BindScene();
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(FinishMatching, 0.1f));
        var area = HubArea ?? GetComponentInParent<OperatingArea>();
        var button = area?.StartButton?.GetComponent<UIButton>();
        if (button != null) button.isEnabled = true;
    }

    /// <summary>Switches block dragging off through the runner's <c>CloseColliderAction</c>.</summary>
    public void FinishMatching() => FinishMatchingWith(Runner);

    /// <summary>
    /// The runner's <c>CloseColliderAction</c>; while the level has no runner, the switch of a block of this panel
    /// stands in for it (every block's switch turns off the same colliders).
    /// </summary>
    public void FinishMatchingWith(RunnerBase? runner)
    {
        if (runner?.CloseColliderAction is { } close) { close(); return; }
        var area = HubArea ?? GetComponentInParent<OperatingArea>();
        area?.Orders?.GetComponentInChildren<BlockDrag>(true)?.DisableOrderColliders();
    }
}
