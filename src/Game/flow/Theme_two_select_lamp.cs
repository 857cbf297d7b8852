namespace RoboSteps.Game;

/// <summary>An ornamental lamp of the theme map with an off and an on picture; a press switches it.</summary>
public sealed class Theme_two_select_lamp : Behaviour
{
    public GameObject? L0, L1;
    public string audioName = "";

    public override void Awake() => UIEventListener.Get(gameObject).onClick = OnLampClick;

    public void OnLampClick(GameObject go)
    {
        App.GetAudio().PlaySound(audioName, App.GetData().buttonaudiovolume, 1f);
        App.GetTool().BounceObject(gameObject, 0f);
        ToggleLamps();
    }

    public void ToggleLamps()
    {
        L0?.SetActive(!L0.activeSelf);
        L1?.SetActive(!L1.activeSelf);
    }

    public void TakeLampsFromChildren()
    {
        if (transform.childCount > 0) L0 = transform.GetChild(0).gameObject;
        if (transform.childCount > 1) L1 = transform.GetChild(1).gameObject;
    }
}
