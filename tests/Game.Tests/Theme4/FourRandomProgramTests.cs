namespace RoboSteps.Game.Tests.Theme4;

/// <summary>
/// Random programs of each fourth-theme level's blocks, endless repeat blocks and sub-routines included: no run
/// throws, and every run ends with a panel within the bound the step limit sets.
/// </summary>
public class FourRandomProgramTests
{
    static readonly string[] Kinds = FourRunnerHarness.RandomKinds;

    [Theory]
    [InlineData("4-09", 11)]
    [InlineData("4-13", 12)]
    [InlineData("4-16", 13)]
    [InlineData("4-18", 14)]
    public void Random_programs_end_within_the_step_bound(string id, int seed)
    {
        var level = FourLevelPlay.LevelOf(id);
        var random = new Random(seed);
        var h = FourRunnerHarness.Start(level);
        // every step takes at most 1.7 s, a drill with a stone 4.7 s; then the panel within 7.1 s
        float bound = PlayerManageForFour.MaxSteps * 1.7f + level.Map.MarkersOf("6").Count() * 3f + 10f;
        for (int n = 0; n < 6; n++)
        {
            var program = Enumerable.Range(0, random.Next(1, 6)).Select(_ => FourRunnerHarness.RandomItem(random, 4)).ToList();
            var fun = Enumerable.Range(0, random.Next(0, 3)).Select(_ => Kinds[random.Next(Kinds.Length)]).ToList();
            var run = h.Play(program, fun, bound);
            Assert.True(run.Won || run.Failed, $"{id} [{string.Join(" ", program)}] / [{string.Join(" ", fun)}] did not end within {bound:0} s");
            Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Exception or LogType.Error);
            h.ResetLevel();
        }
    }
}
