namespace RoboSteps.Game;

/// <summary>Hands its renderer's visibility changes to the actions other code sets; silent once the application quits.</summary>
public sealed class VisibleEvent : Behaviour
{
    [NonCloned] public Action? Event_BecameVisible;
    [NonCloned] public Action? Event_BecameInvisible;

    public static VisibleEvent GetFor(GameObject go) => go.GetComponent<VisibleEvent>() ?? go.AddComponent<VisibleEvent>();

    public override void OnBecameVisible() { if (enabled) Event_BecameVisible?.Invoke(); }
    public override void OnBecameInvisible() { if (enabled) Event_BecameInvisible?.Invoke(); }
    public override void OnApplicationQuit() => enabled = false;
}
