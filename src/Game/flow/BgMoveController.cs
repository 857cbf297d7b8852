namespace RoboSteps.Game;

/// <summary>One segment of the title's scrolling background band.</summary>
public sealed class BgMoveController : Behaviour
{
    public Transform? LeftTag, RightTag;
    public float Speed;
    public GameObject? lastobj;
    public GameObject? nextobj;
    public Transform? nexttag;
    public bool ismove = true;
}
