namespace RoboSteps.Desktop.Tests;

public class YoungCollectorTests
{
    [Fact]
    public void Frames_that_allocate_past_the_budget_have_the_young_generation_collected()
    {
        const int Chunk = 256 * 1024;
        var young = new YoungCollector();
        var keep = new byte[4][];
        int before = GC.CollectionCount(0);
        long sinceCollection = 0, longest = 0;
        for (int frame = 0; frame < 256; frame++)
        {
            // small arrays, under the large-object size: they go to the young generation
            for (int i = 0; i < 16; i++) keep[i & 3] = new byte[Chunk / 16 - 64];
            sinceCollection += Chunk;
            young.EndFrame();
            int now = GC.CollectionCount(0);
            if (now != before) { before = now; longest = Math.Max(longest, sinceCollection); sinceCollection = 0; }
        }
        // 64 MB went through: never more than the budget (and the frame that crossed it) between two collections,
        // whatever else this process allocated meanwhile (that only makes collections come sooner)
        Assert.True(longest > 0);
        Assert.True(Math.Max(longest, sinceCollection) <= YoungCollector.BudgetBytes + 2 * Chunk, $"{longest} bytes between collections");
    }
}
