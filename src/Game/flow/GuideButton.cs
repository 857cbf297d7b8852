namespace RoboSteps.Game;

/// <summary>A guide marker in the lower right corner that fades away when the robot passes its trigger.</summary>
public sealed class GuideButton : Behaviour
{
    public GameObject? disappearTrigger;

    public void FadeIn() { }
    public void OnDisappearTrigger(GameObject trigger, Collider2D other) { }
    public void FadeOutAndHide() { }
    public void MoveForWideScreen() { }
    public void HideSelf() => gameObject.SetActive(false);
}
