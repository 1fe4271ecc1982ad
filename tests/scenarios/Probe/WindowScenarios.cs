using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Probe;

/// <summary>The same screen in the real window: input through the window's queue, and a picture of what it shows.</summary>
public sealed class WindowScenarios : RealmScenario
{
    [Fact]
    public void TheWindowTakesClicksAndTypingAndPicturesWhatItShows()
    {
        // The window belongs to the thread that opened it: it closes on this one too.
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(ProbeScreen), FrameTime = FieldEntrance.WindowFrameTime });
        player.Click("누르기");
        player.Click("Probe/Name");
        player.Type("한글");
        player.Until(screen => screen.HasText("1번 눌림") && screen.HasText("이름: 한글"));
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", "probe-window.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
        Assert.True(new FileInfo(picture).Length > 0);
    }
}
