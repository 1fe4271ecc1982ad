using Ostrel.Driver;

namespace Ostrel.Scenarios.Widgets;

/// <summary>The recycling list played with the pointer: a thousand rows, dragged and wheeled, drawn by the same few slots.</summary>
public sealed class LongListScenarios : RealmScenario
{
    private const string Rows = "Sample_LongList/Frame/Column/Rows";

    [Fact]
    public void AThousandRowsScrollByDragAndWheelWithAFixedPoolOfSlots()
    {
        var player = Realm.Join(new PlayerOptions { Setup = typeof(LongListScreen) });
        var start = player.Until(screen => screen.HasText("1번 수호자의 장검"));
        Assert.Contains(start.Elements, e => e.Text == "1000행 중 1~6행 · 칸 7개");

        player.Drag(Rows, dx: 0, dy: -600, frames: 12);
        var dragged = player.Until(screen => !screen.HasText("1번 수호자의 장검") && screen.HasText("9번 낡은 지도"));
        Assert.Contains(dragged.Elements, e => e.Text?.EndsWith("· 칸 7개", StringComparison.Ordinal) == true);

        player.Wheel(Rows, -3000);
        // The wheel pulls the list past its end; it springs back to show the last rows with the same seven slots.
        player.Until(screen => screen.HasText("1000번 여행자의 가방") && screen.HasText("1000행 중 995~1000행 · 칸 7개"));

        player.Click("1000번 여행자의 가방");
        player.Until(screen => screen.HasText("1000번을 골랐습니다"));

        player.Wheel(Rows, 3000);
        player.Until(screen => screen.HasText("1번 수호자의 장검"));
    }
}
