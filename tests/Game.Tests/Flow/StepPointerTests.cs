using RoboSteps.Game.Levels;
using RoboSteps.Game.Tests.Theme6;

namespace RoboSteps.Game.Tests.Flow;

/// <summary>The step pointer of the sixth theme, whose main and sub-routine strips lie row on row: its picture stays on the row of the block it points at.</summary>
public sealed class StepPointerTests : IDisposable
{
    public void Dispose() => EngineLoop.ResetAll();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pointer_picture_lands_on_the_row_of_the_block_it_points_at(bool fun)
    {
        var id = LevelLoader.LoadAll(ContentPaths.LevelsFolder).Levels.First(l => l.Theme == 6 && l.FunNumber > 0).Id;
        var s = Theme6Scene.Enter(id);
        var block = s.Slot(fun, 0).transform;
        // each row owns the band up to half way to the other row
        float half = MathF.Abs(s.Slot(true, 0).transform.position.Y - s.Slot(false, 0).transform.position.Y) / 2f;
        float y = block.position.Y;
        s.Panel.PointAtOrder(block, 1f);
        s.Runner.Step(2);
        var picture = s.Panel.Pointer!.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal(block.position.Y, s.Panel.Pointer.transform.position.Y, 3);   // the pointer object follows the block
        var b = picture.bounds;
        Assert.True(b.min.Y >= y - half - 1e-3 && b.max.Y <= y + half + 1e-3,
            $"the picture ({b.min.Y:0.00}..{b.max.Y:0.00}) leaves the row of its block ({y - half:0.00}..{y + half:0.00})");
    }
}
