namespace RoboSteps.Game;

/// <summary>How <see cref="MgrLevel.LoadLevelScene"/> gets from one scene to the next.</summary>
public enum LevelLoadMode
{
    Default = 0,
    FadeAsync = 1,
    StreamAsync = 2,
    StreamFadeAsync = 3,
    LoadingFadeAsync = 4,
    LoadingStreamFadeAsync = 5,
    LoadingCacheStreamFadeAsync = 6,
    LoadingCacheStreamFadeInAsync = 7,
}
