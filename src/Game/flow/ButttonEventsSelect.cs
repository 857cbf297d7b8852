namespace RoboSteps.Game;

/// <summary>A level button that hands its press to the <see cref="SelectPoint"/> of its parent, by its object name.</summary>
public sealed class ButttonEventsSelect : Behaviour
{
    public override void Awake() => UIEventListener.Get(gameObject).onClick += OnSelect;

    public void OnSelect(GameObject go)
    {
        var point = transform.parent != null ? transform.parent.gameObject.GetComponent<SelectPoint>() : null;
        switch (gameObject.name)
        {
            case "button-4":
                point?.SelectThemeFourLevel(gameObject);
                break;
            case "button-6":
                App.GetTool().BounceObject(gameObject, 0f);
                Debug.Log(GetComponent<ButtonAttributeForSix>()?.SceneObjName);
                point?.SelectThemeSixLevel(gameObject);
                break;
        }
    }
}
