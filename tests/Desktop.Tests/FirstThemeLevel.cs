using RoboSteps.Game;
using RoboSteps.Game.Levels;

namespace RoboSteps.Desktop.Tests;

/// <summary>
/// A first-theme level in a headless play: waits for the opening, drags the level's expected program from the
/// palette into the main strip and presses "Start", as a child does on the screen.
/// </summary>
public sealed class FirstThemeLevel
{
    readonly HeadlessPlay play;
    public readonly string Id;
    public readonly LevelFile Level;
    public readonly OperatingArea Area;

    FirstThemeLevel(HeadlessPlay play, string id, LevelFile level, OperatingArea area) { this.play = play; Id = id; Level = level; Area = area; }

    /// <summary>The level the active level scene (first or sixth theme) shows, once its program area has opened.</summary>
    public static FirstThemeLevel WaitOpen(HeadlessPlay play, string id)
    {
        play.RunUntil(() => EngineObject.FindObjectsOfType<OperatingArea>().SingleOrDefault() is { } area && area.name.Contains(id, StringComparison.Ordinal)
                && area.Hub switch { SceneManageForOne one => one.OperatingAreaIsOpen, SceneManage six => six.OperatingAreaIsOpen, _ => false },
            40f, $"level {id} to open its program area");
        var level = LevelLoader.LoadAll(ContentPaths.LevelsFolder).Find(id) ?? throw new InvalidOperationException("no level " + id);
        return new FirstThemeLevel(play, id, level, EngineObject.FindObjectsOfType<OperatingArea>().Single());
    }

    Camera UiCamera => Area.CameraForUI ?? throw new InvalidOperationException("the program area has no camera");

    public IReadOnlyList<string> MainStrip => Area.MainRunArea!.transform.Cast<Transform>().Select(t => t.name).ToList();

    public static PlayerManageForOne Robot => EngineObject.FindObjectsOfType<PlayerManageForOne>().Single();

    public static bool Shown<T>() where T : Behaviour => EngineObject.FindObjectsOfType<T>().Any(p => p.isActiveAndEnabled);

    /// <summary>Drags each block of the expected program into the next open slot (the one the forced match opens, or the next free one).</summary>
    public void WriteExpectedProgram()
    {
        var answer = Level.MainOrderAnswers;
        for (int i = 0; i < answer.Count; i++)
        {
            var slots = Area.MainAnswerCollider!.transform.Cast<Transform>()
                .Where(s => s.gameObject.activeInHierarchy && s.GetComponent<Collider2D>() is { enabled: true }).ToList();
            Assert.True(slots.Count > 0, $"{Id}: no open slot for block {i} ({answer[i]})");
            var slot = Level.NeedMatch || slots.Count <= i ? slots[^1] : slots[i];
            var block = Area.Orders!.transform.Find(answer[i]);
            Assert.True(block != null, $"{Id}: no palette block {answer[i]}");
            play.Drag(block!.gameObject, slot.position, UiCamera, 8, $"block {answer[i]} into slot {i} of {Id}");
            play.Step(3);
        }
        play.RunFor(0.3f);
        Assert.Equal(answer, MainStrip);
    }

    public void PressStart() => play.Click(Area.StartButton!, UiCamera);
}
