using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// Builds a theme's level scene ("theme_1", "theme_6") for the level being entered: the main camera (the
/// side-on scene) and the interface camera (the programming panel, layer 5 only), the interface root, the level
/// sorter <see cref="LoadObjandOpera"/> with its four roots, and for each level file of the theme its panel root
/// "&lt;id&gt; Opera" and scenery root "&lt;id&gt; Scene" with its marker root, filled by every registered contributor
/// (build, then wire), made for the entered level alone while the sorter knows every level id of the theme.
/// The sorter puts the current level's objects under the active roots; a level id the scene
/// does not hold (a refused file, a number past the theme's last level, another theme's level) leads back to the
/// theme's level map, and the map shows such a level's button closed (<see cref="HoldsLevel"/>).
/// </summary>
public static class LevelSceneBuilder
{
    /// <summary>The themes whose level scene this builder makes.</summary>
    public static readonly int[] Themes = { 1, 6 };
    public const float MainCameraSize = 10f;
    public const float UICameraSize = 3.6f;
    /// <summary>
    /// Where the interface lives in the world: far below the scenery, so that no collider of the panel ever meets
    /// one of the scene (the two cameras see their own layers anyway).
    /// </summary>
    public static readonly Vector3 UIOrigin = new(0f, -500f, 0f);
    /// <summary>The world point the middle of a level's grid is put on: the middle of the scene above the panel.</summary>
    public static readonly Vector3 SceneryCentre = new(0f, 4f, 0f);
    public const string MarkerRootName = "Markers";

    /// <summary>The level files the scenes are built from (tests put small fixture levels here).</summary>
    internal static Func<IReadOnlyList<LevelFile>> LevelSource = () => LevelLoader.LoadAll(ContentPaths.LevelsFolder).Levels;
    /// <summary>Which registered contributors take part (tests build the panel alone).</summary>
    internal static Func<ILevelScenePart, bool> PartFilter = _ => true;

    [GameInstaller]
    static void Install()
    {
        foreach (int theme in Themes)
        {
            int t = theme;
            SceneManager.Register(SceneName(t), scene => Build(t));
        }
        ButtonAttributeForSix.LevelIsPlayable = HoldsLevel;
    }

    public static string SceneName(int theme) => "theme_" + theme;

    /// <summary>Registers the level scene of a further theme (its scene parts' installer calls this).</summary>
    public static void RegisterTheme(int theme)
    {
        furtherThemes.Add(theme);
        SceneManager.Register(SceneName(theme), scene => Build(theme));
    }

    /// <summary>The themes registered by <see cref="RegisterTheme"/>.</summary>
    static readonly HashSet<int> furtherThemes = new();


    static Func<IReadOnlyList<LevelFile>>? heldFrom;
    static HashSet<string> heldIds = new(StringComparer.Ordinal);

    /// <summary>
    /// False for a level of a theme built here whose file is missing or was refused by the loader; true for every
    /// other id (the themes built elsewhere answer for their own levels). The level files are read once and kept
    /// until the level source changes (tests put fixture levels there).
    /// </summary>
    public static bool HoldsLevel(string levelId)
    {
        if (string.IsNullOrEmpty(levelId) || levelId.Length < 3 || levelId[1] != '-' || !char.IsDigit(levelId[0])) return false;
        if (!Themes.Contains(levelId[0] - '0') && !furtherThemes.Contains(levelId[0] - '0')) return true;
        if (heldFrom != LevelSource)
        {
            var source = LevelSource;
            IReadOnlyList<LevelFile> all;
            try { all = source(); }
            catch (Exception e)
            {
                Debug.LogError($"the level files could not be read ({e.Message}); their level buttons stay closed");
                all = Array.Empty<LevelFile>();
            }
            Remember(source, all);
        }
        return heldIds.Contains(levelId);
    }

    static void Remember(Func<IReadOnlyList<LevelFile>> source, IReadOnlyList<LevelFile> all)
    {
        heldFrom = source;
        heldIds = new HashSet<string>(all.Select(l => l.Id), StringComparer.Ordinal);
    }

    /// <summary>Builds the scene of a theme into the scene being loaded.</summary>
    public static void Build(int theme)
    {
        var mainCamObj = new GameObject("Main Camera") { tag = "MainCamera" };
        mainCamObj.transform.position = new Vector3(0f, 0f, -10f);
        var mainCam = mainCamObj.AddComponent<Camera>();
        mainCam.orthographicSize = MainCameraSize;
        mainCam.cullingMask = ~(1 << BlockTemplates.UILayer);
        mainCam.depth = 0;
        mainCam.backgroundColor = new Color(0.62f, 0.83f, 0.96f, 1f);
        mainCamObj.AddComponent<AudioListener>();

        var uiRootObj = new GameObject("UI Root") { layer = BlockTemplates.UILayer };
        uiRootObj.transform.position = UIOrigin;
        var uiRoot = uiRootObj.AddComponent<UIRoot>();
        uiRoot.adjustScale = false;
        var uiCamObj = BlockTemplates.UI("UICamera", uiRootObj.transform, new Vector3(0f, 0f, -10f));
        var uiCam = uiCamObj.AddComponent<Camera>();
        uiCam.orthographicSize = UICameraSize;
        uiCam.cullingMask = 1 << BlockTemplates.UILayer;
        uiCam.depth = 1;
        uiCam.clearFlags = CameraClearFlags.Depth;
        uiCamObj.AddComponent<UICamera>().eventReceiverMask = 1 << BlockTemplates.UILayer;

        // The sorter is made before every level object, so that it sorts them before any of them is set up.
        var sorterObj = new GameObject("LoadObjandOpera");
        var sorter = sorterObj.AddComponent<LoadObjandOpera>();
        sorter.Load = true;
        sorter.OperaActiveRoot = BlockTemplates.UI("OperaActiveRoot", uiRootObj.transform).transform;
        var operaHide = BlockTemplates.UI("OperaHideRoot", uiRootObj.transform);
        operaHide.SetActive(false);
        sorter.OperaHideRoot = operaHide.transform;
        sorter.SceneObjActiveRoot = new GameObject("SceneObjActiveRoot").transform;
        var sceneHide = new GameObject("SceneHideRoot");
        sceneHide.SetActive(false);
        sorter.SceneHideRoot = sceneHide.transform;
        sorter.LevelMapScene = SceneName(theme) + "_select";

        var shared = new LevelSceneShared { Theme = theme, MainCamera = mainCam, UICamera = uiCam, UIRoot = uiRootObj.transform };
        shared.Put("loadObjandOpera", sorter);
        var parts = LevelSceneParts.For(theme).Where(p => PartFilter(p)).ToList();
        foreach (var part in parts) Safely(part, "shared objects", () => part.BuildShared(shared));

        IReadOnlyList<LevelFile> levels;
        try
        {
            var source = LevelSource;
            var all = source();
            Remember(source, all);
            levels = all.Where(l => l.Theme == theme).ToList();
        }
        catch (Exception e)
        {
            Debug.LogError($"{SceneName(theme)}: the level files could not be read ({e.Message})");
            levels = Array.Empty<LevelFile>();
        }
        if (levels.Count == 0) Debug.LogWarning($"{SceneName(theme)}: no level of theme {theme} could be loaded");

        // only the entered level's objects are made: the scene is loaded anew for every level, and the others'
        // would sit hidden in memory (a theme's eighteen levels are several thousand objects)
        string entered = App.GetData().SceneObjName ?? "";
        foreach (var level in levels)
        {
            sorter.LevelIds.Add(level.Id);
            if (level.Id != entered) continue;
            var panel = BlockTemplates.UI(level.Id + " Opera", uiRootObj.transform).transform;
            var scenery = new GameObject(level.Id + " Scene").transform;
            var markers = new GameObject(MarkerRootName, scenery).transform;
            markers.localPosition = GridOffset(level);
            var ctx = new LevelBuildContext
            {
                Level = level, PanelRoot = panel, SceneryRoot = scenery, MarkerRoot = markers,
                MainCamera = mainCam, UICamera = uiCam, Shared = shared,
            };
            foreach (var part in parts) Safely(part, level.Id, () => part.Build(ctx));
            foreach (var part in parts) Safely(part, level.Id, () => part.Wire(ctx));
            sorter.Operations.Add(panel.gameObject);
            sorter.SceneObjs.Add(scenery.gameObject);
        }
    }

    /// <summary>The marker root's place: the middle of the level's grid on <see cref="SceneryCentre"/>.</summary>
    static Vector3 GridOffset(LevelFile level)
    {
        var map = level.Map;
        if (map.Columns <= 0 || map.Rows <= 0) return SceneryCentre;
        var low = map.CellToLocal(0, map.Rows - 1);
        var high = map.CellToLocal(map.Columns - 1, 0);
        return SceneryCentre - (low + high) / 2f;
    }

    static void Safely(ILevelScenePart part, string what, Action step)
    {
        try { step(); }
        catch (Exception e) { Debug.LogError($"level scene part {part.GetType().Name} failed on {what}: {e}"); }
    }
}
