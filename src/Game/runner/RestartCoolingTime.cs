namespace RoboSteps.Game;

/// <summary>A button that cannot be pressed during the first 0.8 s after its object is created.</summary>
public sealed class RestartCoolingTime : Behaviour
{
    public const float CoolSeconds = 0.8f;

    public override void Start()
    {
        var button = gameObject.GetComponent<UIButton>();
        if (button == null) return;
        button.isEnabled = false;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => { if (button) button.isEnabled = true; }, CoolSeconds));
    }
}
