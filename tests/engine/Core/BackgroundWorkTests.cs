namespace Hearth.Tests.Core;

/// <summary>Background work is counted until its task reads as completed, so a frame that finds none running finds it done.</summary>
public sealed class BackgroundWorkTests
{
    [Fact]
    public void WorkThatNoLongerCountsHasCompleted()
    {
        // A count dropped inside the work itself would read zero a moment before the task completes; a frame that
        // looked in that moment would find nothing running and the load still not done.
        for (int i = 0; i < 2000; i++)
        {
            var work = BackgroundWork.Run(() => { });
            var until = DateTime.UtcNow.AddSeconds(10);
            while (BackgroundWork.Running > 0)
                Assert.True(DateTime.UtcNow < until, "the work never ended");
            Assert.True(work.IsCompleted, $"work {i} counted as ended before its task completed");
        }
    }
}
