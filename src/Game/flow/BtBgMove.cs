namespace RoboSteps.Game;

/// <summary>An endless scroller of two background tiles.</summary>
public sealed class BtBgMove : Behaviour
{
    public Transform? Tag0, Tag1, Tag2;
    public GameObject? bg0, bg1;
    public float moveDuration = 10f;

    public void MoveBackgrounds() { }
}
