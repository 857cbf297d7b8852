using System.Text.RegularExpressions;

namespace RoboSteps.Game;

/// <summary>
/// Sorts the panels and sceneries a theme's level scene holds (it is made for the entered level): those of the current level go under
/// the active roots, all others under the hidden roots; half a second after the scene was created it uncovers the
/// screen. A level id the scene does not hold (its file was refused, or it names no level of the theme) would leave
/// a scene with scenery only and no way on: the sorter logs it once and goes back to the theme's level map instead.
/// </summary>
public class LoadObjandOpera : Behaviour
{
    public Transform? OperaActiveRoot;
    public Transform? SceneObjActiveRoot;
    public Transform? OperaHideRoot;
    public Transform? SceneHideRoot;
    public List<GameObject> Operations = new();
    public List<GameObject> SceneObjs = new();
    public GameObject? OperationObj;
    public GameObject? SceneObj;
    /// <summary>Whether the objects are sorted when the component is created.</summary>
    public bool Load = true;
    /// <summary>The ids of the levels this scene holds.</summary>
    public List<string> LevelIds = new();
    /// <summary>The theme's level map, where an id the scene does not hold leads back to.</summary>
    public string LevelMapScene = "";

    public override void Awake()
    {
        string id = App.GetData().SceneObjName ?? "";
        if (Load && !LevelIds.Contains(id) && !string.IsNullOrEmpty(LevelMapScene))
        {
            Debug.LogWarning($"there is no level \"{id}\" in this level scene (its file is missing or was refused); back to {LevelMapScene}");
            // every level stays hidden while the switch covers the screen
            HideAllLevelObjects();
            StartCoroutine(BackToLevelMap());
            return;
        }
        if (Load) ActivateLevelObjects(id);
        StartCoroutine(Tools.DelayToInvokeDo(FadeScene.FadeDown, 0.5f));
    }

    void HideAllLevelObjects()
    {
        foreach (var o in Operations) if (o != null) o.transform.SetParent(OperaHideRoot, true);
        foreach (var o in SceneObjs) if (o != null) o.transform.SetParent(SceneHideRoot, true);
    }

    /// <summary>Waits for the switch that brought the scene to finish, then leaves for the level map.</summary>
    IEnumerator BackToLevelMap()
    {
        var loader = App.GetLevel();
        yield return null;
        while (loader && loader.isLoading) yield return null;
        if (loader) loader.LoadLevelScene(LevelMapScene, 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
    }

    /// <summary>Objects whose name contains the level id go under the active roots, the others under the hidden ones.</summary>
    public void ActivateLevelObjects(string levelId)
    {
        var match = new Regex(levelId ?? "");
        foreach (var o in Operations)
        {
            if (o == null) continue;
            o.transform.SetParent(match.IsMatch(o.name) ? OperaActiveRoot : OperaHideRoot, true);
            OperationObj = o;
        }
        foreach (var o in SceneObjs)
        {
            if (o == null) continue;
            o.transform.SetParent(match.IsMatch(o.name) ? SceneObjActiveRoot : SceneHideRoot, true);
            SceneObj = o;
        }
    }
}
