/*
 * Runs random programs on the five boards, six rounds each, and checks that every run ends without
 * a logged error. RandomProgram draws the blocks, SetStrip puts them into a strip without
 * dragging, and the clock runs until an end is seen. Each round resets the shared record and opens
 * the board anew.
 */
namespace RoboSteps.Game.Tests.Grid;

/// <summary>Random programs of each board's palette never hang or crash a board: every run ends in a panel or a stopped run.</summary>
public sealed class GridRandomProgramTests : IDisposable
{
    public GridRandomProgramTests() => GridPlay.FreshGame();
    public void Dispose() => ButtonObjects.StoneSeedSource = null;

    public static IEnumerable<object[]> Boards => new[] { "4-1", "4-2", "4-3", "4-4", "4-5" }.Select(id => new object[] { id });

    /// <summary>
    /// Draws 1 to maxBlocks plain blocks and, if the palette has a loop, adds one at the end half
    /// of the time, with one to three plain blocks inside. With maxBlocks 6 that makes at most
    /// seven entries, and loops are never nested.
    /// </summary>
    static string[] RandomProgram(System.Random rng, IReadOnlyList<string> palette, int maxBlocks)
    {
        var plain = palette.Where(k => k != "RePlay").ToList();
        int n = rng.Next(1, maxBlocks + 1);
        var program = Enumerable.Range(0, n).Select(_ => plain[rng.Next(plain.Count)]).ToList();
        if (palette.Contains("RePlay") && rng.Next(2) == 0)
            program.Add("RePlay:" + string.Join(",", Enumerable.Range(0, rng.Next(1, 4)).Select(_ => plain[rng.Next(plain.Count)])));
        return program.ToArray();
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void Random_programs_end_without_a_fault(string id)
    {
        var rng = new System.Random(id.GetHashCode(StringComparison.Ordinal) & 0xffff ^ 0x5eed);
        var board = GridPlay.BoardOf(id);
        for (int round = 0; round < 6; round++)
        {
            GridPlay.FreshGame();
            var play = GridPlay.Open(id);
            var c = play.Controller;
            var program = RandomProgram(rng, board.Palette, board.HasFunctionStrip ? 4 : 6);
            if (board.HasFunctionStrip) GridFixture.SetStrip(c, c.RunAreaFx!, program.Where(p => !p.StartsWith("RePlay", StringComparison.Ordinal)).DefaultIfEmpty("zuan").ToArray());
            else GridFixture.SetStrip(c, c.RunAreaMain!, program);
            play.PressStart();
            // A run stopped by a wall may show no panel, so its log text counts as an end too.
            bool ended = play.Runner.RunUntil(() => c.WinPanel!.activeSelf || c.FailurePanel!.activeSelf || Debug.Contains("撞墙"), 240f);
            string said = string.Join(" | ", Debug.Entries.TakeLast(8).Select(e => e.Message));
            Assert.True(ended, $"{id} {string.Join(" ", program)}: the run did not end; {said}");
            Assert.DoesNotContain(Debug.Entries, e => e.Type is LogType.Error or LogType.Exception);
        }
    }
}
