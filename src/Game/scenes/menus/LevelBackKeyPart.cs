namespace RoboSteps.Game.Scenes;

/// <summary>The back key of a theme's level scene: it asks first, and confirming goes back to the theme's level map.</summary>
public sealed class LevelBackKeyPart : ILevelScenePart
{
    readonly int theme;
    public LevelBackKeyPart(int theme) => this.theme = theme;

    public int Order => 40;

    [GameInstaller]
    static void Install()
    {
        for (int t = 1; t <= 6; t++) LevelSceneParts.Register(t, new LevelBackKeyPart(t));
    }

    public void BuildShared(LevelSceneShared shared) => MenuKit.BackKey(BackType.EXP, LevelMapScene.SceneNameFor(theme));

    public void Build(LevelBuildContext ctx) { }
}
