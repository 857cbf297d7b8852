/*
 * Starts the level that a pressed button stands for: each method looks up the level component on
 * the handed button, and a null button or one without that component only logs a warning and loads
 * nothing.
 */
namespace RoboSteps.Game;

/// <summary>Starts the level of a button whose press <see cref="ButttonEventsSelect"/> hands over.</summary>
public sealed class SelectPoint : Behaviour
{
    public void SelectThemeFourLevel(GameObject button)
    {
        var grid = button != null ? button.GetComponent<ButtonAttributeForFour>() : null;
        if (grid == null) { Debug.LogWarning($"{button?.name}: no grid level button to start"); return; }
        grid.SelectLevel();
    }

    public void SelectThemeSixLevel(GameObject button)
    {
        var level = button != null ? button.GetComponent<ButtonAttributeForSix>() : null;
        if (level == null) { Debug.LogWarning($"{button?.name}: no level button to start"); return; }
        // Set before the load call, so the chosen level's name is in the shared data when the
        // scene change begins.
        App.GetData().SceneObjName = level.SceneObjName;
        App.GetLevel().LoadLevelScene("theme_6", 0.3f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
    }
}
