namespace RoboSteps.Game;

/// <summary>
/// Stands in the fourth theme's level scene when a checkerboard level ("4-1" .. "4-5") was asked for whose board is
/// missing or was refused by the loader: it says so in the log and takes the child back to the theme's level map.
/// </summary>
public sealed class GridLevelReturn : Behaviour
{
    public string levelId = "";
    public string mapScene = "";

    public override void Start()
    {
        Debug.LogWarning($"theme_4: the checkerboard level \"{levelId}\" has no board; back to the level map");
        SceneManager.LoadScene(mapScene);
    }
}
