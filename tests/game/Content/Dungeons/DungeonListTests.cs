using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>The dungeon list fills its rows on its first frame: work that needs a row waits for it.</summary>
public sealed class DungeonListTests : EngineTest
{
    [Fact]
    public void AHandlerGivenBeforeTheFirstFrameRunsOnceAfterTheRowsAreFilledAndALaterOneAtOnce()
    {
        var list = new SceneObject("Dungeons", typeof(RectTransform)).AddComponent<UI_Dungeon>();
        var seen = new List<string>();
        list.WhenRowsFilled(() => seen.Add("early"));
        Assert.Empty(seen);

        Host.StepFrames(1);
        Assert.Equal(["early"], seen);

        list.WhenRowsFilled(() => seen.Add("late"));
        Host.StepFrames(2);
        Assert.Equal(["early", "late"], seen);
    }
}
