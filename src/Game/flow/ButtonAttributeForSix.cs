namespace RoboSteps.Game;

/// <summary>
/// A level button of a theme's level map: shows the level's best stars, stays locked until the level before it
/// has a star, keeps the theme's last chosen and furthest open level in the settings store, and opens the level.
/// </summary>
public sealed class ButtonAttributeForSix : Behaviour
{
    public string na = "";
    public string SceneObjName = "";
    public int SceneIndex;
    public string SceneName = "";
    public GameObject? Lines;
    public SceneConrol? sceneConrol;
    public GameObject? LastButton;
    public int StarNumber;
    public GameObject?[] StarObjs = new GameObject?[4];
    public GameObject?[] Buttons = new GameObject?[5];
    public GameObject? currentFace;
    public GameObject? Number0, Number1;
    public Transform? Tag0, Tag00, Tag;
    public GameObject? setNumber;

    public void ShowStars(int n) { }
    public void ShowFace(int index) { }
    public void OnButtonClick(GameObject go) { }
}
