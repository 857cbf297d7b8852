namespace RoboSteps.Game;

/// <summary>A button of the checkerboard levels "4-1" to "4-5"; it also carries the grid settings of its level.</summary>
public sealed class ButtonAttributeForFour : Behaviour
{
    public string SceneObjName = "4-1";
    public string Condition = "Stones";
    public bool ShowAnswer = true;
    public bool NeedMatch = false;
    public bool NeedTrigger = true;
    public GameObject? LastButton;
    public int StarNumber;
    public GameObject?[] StarObjs = new GameObject?[4];
    public GameObject?[] Buttons = new GameObject?[5];
    public GameObject? Number0, Number1;
    public Transform? Tag0, Tag00, Tag;
    public GameObject? setNumber;

    public void ShowStars(int n) { }
    public void ShowFace(int index) { }
    public void SelectLevel() { }
}
