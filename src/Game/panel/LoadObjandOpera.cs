using System.Text.RegularExpressions;

namespace RoboSteps.Game;

/// <summary>
/// Sorts the panels and sceneries of all the levels of a theme's level scene: those of the current level go under
/// the active roots, all others under the hidden roots; half a second after the scene was created it uncovers the
/// screen.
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

    public override void Awake()
    {
        if (Load) ActivateLevelObjects(App.GetData().SceneObjName);
        StartCoroutine(Tools.DelayToInvokeDo(FadeScene.FadeDown, 0.5f));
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
