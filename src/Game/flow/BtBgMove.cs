namespace RoboSteps.Game;

/// <summary>An endless scroller of two background tiles: one enters from <see cref="Tag0"/> to <see cref="Tag2"/> while the other leaves to <see cref="Tag1"/>.</summary>
public sealed class BtBgMove : Behaviour
{
    public Transform? Tag0, Tag1, Tag2;
    public GameObject? bg0, bg1;
    public float moveDuration = 10f;

    public override void Start() => MoveBackgrounds();

    public void MoveBackgrounds()
    {
        if (bg0 != null && Tag0 != null && Tag2 != null)
        {
            // the leg that just ended must not write its end over the new entry place
            Tweens.Kill(bg0.transform);
            bg0.transform.localPosition = Tag0.localPosition;
            bg0.transform.TweenLocalMove(Tag2.localPosition, moveDuration).SetEase(Ease.Linear);
        }
        if (bg1 != null && Tag1 != null) bg1.transform.TweenLocalMove(Tag1.localPosition, moveDuration).SetEase(Ease.Linear);
        (bg0, bg1) = (bg1, bg0);
        StartCoroutine(Tools.DelayToInvokeDo(MoveBackgrounds, moveDuration));
    }
}
