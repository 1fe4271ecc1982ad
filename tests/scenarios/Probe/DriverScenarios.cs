/*
 * Checks the driver itself by playing it against ProbeScreen, whose handlers turn each input into
 * a label text that a scenario can wait for. Parts are addressed by caption, by path or by a
 * ProbePanel field, and what cannot be done must come back as a ScenarioFailure with a telling
 * message. The names, captions, sizes and positions in ProbeScreen are therefore half of these
 * checks and have to change together with them. The later scenarios leave the screen's parts aside
 * and look at frame cost, at the separation of clients and at what remains after one is disposed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Hearth;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Probe;

/// <summary>The driver played against a screen of engine parts: clicks, typing and the ways a scenario fails.</summary>
public sealed class DriverScenarios : RealmScenario
{
    private Player Join() => Realm.Join(new PlayerOptions { Setup = typeof(ProbeScreen) });

    [Fact]
    public void AClickAndTypedHangulReachTheScreen()
    {
        var player = Join();
        player.Until(screen => screen.Shows("Probe"));
        // The caption and the path on the next line lead to the same button, which is why the
        // count expected after them is 2.
        player.Click("누르기");
        player.Click("Probe/Press");
        player.Until(screen => screen.HasText("2번 눌림"));
        player.Click("Probe/Name");
        player.Type("한글");
        var seen = player.Until(screen => screen.HasText("이름: 한글"));
        Assert.Equal("한글", seen.Text("Probe/Name"));
        // One Backspace takes the whole last syllable, 글, and leaves 한.
        player.Press(Key.Backspace);
        player.Until(screen => screen.HasText("이름: 한"));
    }

    /// <summary>
    /// A field name stands for the object its component sits on, can be indexed, and can be
    /// followed by a path below it: m_list is the List object, so "m_list/Content/Item1" reaches
    /// the first item.
    /// </summary>
    [Fact]
    public void AScreensAuthoredFieldsNameWhatItHolds()
    {
        var player = Join();
        player.Click("ProbePanel.m_press");
        var screen = player.Until(s => s.Text("ProbePanel.m_count") == "1번 눌림");
        Assert.True(screen.Shows("ProbePanel"));
        Assert.Equal("Probe/Press", screen.Find("ProbePanel.m_press")!.Path);
        Assert.Equal("Probe/Fail", screen.Find("ProbePanel.m_actions[0]")!.Path);
        Assert.Equal("항목 1", screen.Find("ProbePanel.m_list/Content/Item1")!.Text);
        Assert.True(screen.Shows("ProbePanel.m_list"));
        // ProbePanel has no such field. Asking whether it shows is simply false, while clicking it
        // fails and names it.
        Assert.False(screen.Shows("ProbePanel.m_none"));
        var failure = Assert.Throws<ScenarioFailure>(() => player.Click("ProbePanel.m_none"));
        Assert.Contains("'ProbePanel.m_none' to be on screen", failure.Message);
    }

    [Fact]
    public void ADragMovesASliderFrameByFrame()
    {
        var player = Join();
        // The track is 200 wide for 10 whole steps, so 40 is 2 steps; the drag starts at the
        // track's middle, worth 5, and ends at 7.
        player.Drag("Probe/Volume", dx: 40, dy: 0);
        player.Until(screen => screen.HasText("값: 7"));
        // A drag of 200 is 10 steps down from 7, and the slider stops at its lowest value, 0.
        player.Drag("Probe/Volume/Handle", dx: -200, dy: 0);
        player.Until(screen => screen.HasText("값: 0"));
    }

    [Fact]
    public void TheWheelScrollsAListAndWhatLeavesItIsNoLongerSeen()
    {
        var player = Join();
        var first = player.Until(screen => screen.HasText("항목 1"));
        // The list is 100 high and its items lie 50 apart, so only the first two are in view at
        // the start; item 5 begins 205 down.
        Assert.False(first.HasText("항목 5"));
        player.Wheel("Probe/List", -3);
        var scrolled = player.Until(screen => screen.HasText("항목 5"));
        Assert.False(scrolled.HasText("항목 1"));
        // Ten notches back are more than the three that went down; the list stops at its top.
        player.Wheel("Probe/List", 10);
        player.Until(screen => screen.HasText("항목 1"));
    }

    [Fact]
    public void AClickOnSomethingCoveredFailsNamingWhatCoversIt()
    {
        var player = Join();
        player.Click("가리기");
        var failure = Assert.Throws<ScenarioFailure>(() => player.Click("누르기"));
        Assert.Contains("covered by Probe/Cover", failure.Message);
        // The refused click must not have reached the button either, or the count would read 1.
        Assert.False(player.Screen.HasText("1번 눌림"));
    }

    /// <summary>
    /// One button logs an error and the other throws from its handler. Both must surface from Click
    /// itself, without a later wait.
    /// </summary>
    [Theory]
    [InlineData("오류 내기", "the probe was asked to fail")]
    [InlineData("멈추기", "the probe's handler threw")]
    public void AnErrorOrExceptionInTheClientFailsTheScenarioWithItsText(string button, string text)
    {
        var player = Join();
        var failure = Assert.Throws<ScenarioFailure>(() => player.Click(button));
        Assert.Contains(text, failure.Message);
    }

    [Fact]
    public void ATimeoutFailsWithWhatWasOnScreen()
    {
        var player = Join();
        var before = player.Seconds;
        // The timeout is one of the realm's clock, however long its frames: half-second ones reach it sooner.
        var failure = Assert.Throws<ScenarioFailure>(() => player.Until(screen => screen.Shows("UI_CharacterInfo"), timeout: 30, frameTime: 0.5));
        // With frames of half a second the wait ends at 30 after 60 of them; one frame too many
        // would give 30.5 and fail.
        Assert.InRange(player.Seconds - before, 30, 30.1);
        // The message quotes the condition as it is written in the source, so renaming the
        // lambda's parameter above breaks this check.
        Assert.Contains("screen.Shows(\"UI_CharacterInfo\")", failure.Message);
        Assert.Contains("Probe/Press/Label [Label] \"누르기\"", failure.Message);
        Assert.Throws<ScenarioFailure>(() => player.Click("없는 단추"));
    }

    [Fact]
    public void AFramesCostCountsWhatTheClientAllocatedOnItsOwnThread()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(AllocatingScreen) });
        for (var i = 0; i < 3; i++)
        {
            player.Frames(1);
            // The lower bound is the one buffer the scene makes per frame, and the upper leaves as
            // much again for the client's other work. The buffers of two frames, with their array
            // headers, would already be over it.
            Assert.InRange(player.LastFrameCost.Bytes, AllocatingScreen.BytesPerFrame, 2L * AllocatingScreen.BytesPerFrame);
            Assert.True(player.LastFrameCost.Milliseconds > 0);
        }
    }

    [Fact]
    public void EachPlayerHasAClientOfItsOwn()
    {
        using var first = Join();
        using var second = Join();
        first.Click("누르기");
        first.Until(screen => screen.HasText("1번 눌림"));
        // Gives the second client frames in which a press that leaked over from the first would
        // show.
        second.Frames(2);
        Assert.True(second.Screen.HasText("0번 눌림"));
        Assert.NotEqual(first.DataFolder, second.DataFolder);
        Assert.True(Directory.Exists(second.DataFolder));
    }

    [Fact]
    public async Task ARealmsFolderIsNamedAfterItsProcessAndGoesWithEverythingInItWhenTheRealmCloses()
    {
        Assert.Equal(Environment.ProcessId, ProcessFolders.Owner(Path.GetFileName(Realm.Folder), "ostrel-realm"));
        // A realm of its own, because the scenario closes it while the shared fixture's realm is
        // still in use.
        var realm = await Realm.Open();
        var player = realm.Join(new PlayerOptions { Setup = typeof(ProbeScreen) });
        player.Click("누르기");
        Assert.StartsWith(realm.Folder, player.DataFolder, StringComparison.Ordinal);
        // The player is left undisposed on purpose of the check: closing the realm has to end its
        // client too before the folder can go.
        await realm.DisposeAsync();
        Assert.False(Directory.Exists(realm.Folder));
    }

    [Fact]
    public async Task AClientThatEndedUnloadsWithItsEngineAndGame()
    {
        var name = PlayAndLeave();
        // Up to 50 rounds of 20 ms, ending early once no context bears the name. Each round
        // collects and runs finalizers, since a collectible context leaves memory only when
        // nothing refers to it any more.
        for (var i = 0; i < 50 && AssemblyLoadContext.All.Any(c => c.Name == name); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            await Task.Delay(20, TestContext.Current.CancellationToken);
        }
        Assert.DoesNotContain(name, AssemblyLoadContext.All.Select(c => c.Name));
    }

    // Kept apart so that nothing on the caller's frame holds the player's client.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private string PlayAndLeave()
    {
        var player = Join();
        player.Click("누르기");
        var name = "client " + Path.GetFileName(player.DataFolder);
        // Proves the name is right while the client is loaded; with a wrong one, the caller's
        // check that it is gone would pass without showing anything.
        Assert.Contains(name, AssemblyLoadContext.All.Select(c => c.Name));
        player.Dispose();
        return name;
    }
}
