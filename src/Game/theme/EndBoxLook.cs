namespace RoboSteps.Game;

/// <summary>Shows the treasure box closed or open, as its <see cref="EndBoxManage"/> says.</summary>
public sealed class EndBoxLook : Behaviour
{
    public SpriteRenderer? closed;
    public SpriteRenderer? open;
    [NonCloned] EndBoxManage? manage;

    public override void LateUpdate()
    {
        manage ??= GetComponent<EndBoxManage>();
        bool isOpen = manage != null && manage.isOpen;
        if (closed != null) closed.enabled = !isOpen;
        if (open != null) open.enabled = isOpen;
    }
}
