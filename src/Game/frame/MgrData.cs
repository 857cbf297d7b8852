namespace RoboSteps.Game;

/// <summary>
/// The record through which scenes hand game state to each other. Never saved: every start of the
/// application begins with these values; progress lives in the settings store.
/// </summary>
public sealed class MgrData : Behaviour
{
    public string SceneObjName = "0-0";
    public int SceneIndex = 0;
    public string NextScene = "";
    public string SceneName = "";
    public string ThemeSelectSceneName = "";
    public string PlayerSkin = "zise";
    public string Condition = "Obstacles";
    public bool ShowAnswer = false;
    public bool NeedMatch = true;
    public bool NeedTrigger = false;
    public List<List<string>> Multipleorder = new();
    public int PlayTime = 0;
    public bool eatAllcoins = false;
    public float bgaudiovolume = 1f;
    public float buttonaudiovolume = 1f;
    public float actionaudiovolume = 1f;
    public float playeraudiovolume = 1f;
    public float characteraudiovolume = 1f;
    public AudioSource? AudioSource;
    public bool PlayBGM = true;
    public bool ShowTestButton = false;
    public int _InAppTitleRateOpenNum = 0;
    public int _InAppSelectLevelRateOpenNum = 0;
}
