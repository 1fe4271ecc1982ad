/*
 * Tests the kill feed's queue, its timing and the scenes in which it may appear. The constructor
 * writes and loads the configuration and character tables, places a scene manager whose current
 * scene is a field, and registers a feed layout built in code. Tests then call the static
 * UI_KillIndicator.Show and step frames, reading the live feed through the UI manager. The tables
 * and the scene must be ready before the first Show, since limits, times, realms and the scene
 * check come from them.
 */
using Hearth;
using Hearth.Assets;
using Hearth.Tweening;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Pvp;

/// <summary>The kill feed in a field: one kill at a time, the waiting ones in a bounded queue that shortens each showing.</summary>
public sealed class KillFeedTests : EngineTest
{
    /// <summary>
    /// These indexes match the two character rows written by the constructor, which give each class
    /// its realm.
    /// </summary>
    private const int EmpireClass = 1;
    private const int AllianceClass = 2;
    /// <summary>
    /// Used both for the layout's tweens and for the expected gaps between kills, so the two stay
    /// in step.
    /// </summary>
    private const float Fade = 0.3f;

    private readonly UIManager m_ui;

    public KillFeedTests()
    {
        m_ui = UIRoot.Make();
        // Room for three waiting kills, with display times between 1 and 2 seconds; the expected
        // counts and gaps below are worked out from these rows.
        TableHelper.WriteBinary(new List<ClientConfigData>
        {
            new() { Key = "KillMessageMaxStack", RawValue = "3" },
            new() { Key = "KillMessageMaxDisplayTime", RawValue = "2" },
            new() { Key = "KillMessageMinDisplayTime", RawValue = "1" },
        });
        ClientConfigDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<CharacterDataRecord>
        {
            new() { Index = EmpireClass, Realm = (int)E_REALM.EMPIRE },
            new() { Index = AllianceClass, Realm = (int)E_REALM.ALLIANCE },
        });
        CharacterDataTable.instance.LoadPool();
        TableHelper.WriteBinary(new List<SpriteData>());
        // A field counts as a battle scene, so kills are accepted; one test swaps in a lobby to
        // see them ignored.
        var field = new SceneData { SceneID = 1001, Type = SceneData.SceneType.Field };
        // Only the current scene's kind is read here: the manager builds no scene.
        var scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        scenes.Enabled = false;
        scenes.m_curSceneData = field;
        RegisterFeed();
    }

    /// <summary>A feed layout with a fading open and close, as the game's own has.</summary>
    private static void RegisterFeed()
    {
        var layout = UIRoot.Layout<UI_KillIndicator>("UI_KillIndicator", UIFrame.SubLayer.GADGET);
        var fade = new SceneObject("Fade", typeof(RectTransform), typeof(CanvasGroup));
        fade.Transform.SetParent(layout.Transform, false);
        var tween = fade.AddComponent<TweenUI_CanvasAlpha>()!;
        // The open and the close each last Fade, so one showing takes 0.6 s on top of its display
        // time.
        tween.open = new TweenParam_Float(0) { duration = Fade };
        tween.close = new TweenParam_Float(0) { duration = Fade };
        layout.AddComponent<TweenUI_Sequence>()!.tweens = [tween];
        var feed = layout.GetComponent<UI_KillIndicator>()!;
        feed.m_KillerNameText = Child<Label>(layout, "Killer");
        feed.m_VictimNameText = Child<Label>(layout, "Victim");
        feed.m_KillerRealmImage = Child<Image>(layout, "KillerRealm");
        feed.m_VictimRealmImage = Child<Image>(layout, "VictimRealm");
        var streak = new SceneObject("KillStreak", typeof(RectTransform));
        streak.Transform.SetParent(layout.Transform, false);
        feed.m_KillStreakObject = streak;
        feed.m_KillStreakText = Child<Label>(streak, "Text");
        // Registered only once the labels, images and tweens are attached, and before any test can
        // call Show.
        BuiltInResources.Register("UI/Prefab/UI_KillIndicator", layout);
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// The realm comes from the table row, so the character table must be loaded before this is
    /// called.
    /// </summary>
    private static CharacterObject Character(string nick, int classIndex)
    {
        var actor = new SceneObject(nick).AddComponent<CharacterObject>();
        actor.CharacterData = new CharacterObjectData { CharacterNick = nick };
        actor.CharacterData.SetTableData(CharacterDataTable.instance.GetItemFromPool(classIndex));
        return actor;
    }

    /// <summary>
    /// Looked up afresh on each use, because the feed can close while frames run; null means none
    /// is there.
    /// </summary>
    private UI_KillIndicator? Feed => m_ui.Get<UI_KillIndicator>();

    /// <summary>Runs frame by frame and notes each kill the feed brings up, with the real time it came.</summary>
    private List<(string Killer, string Victim, float At)> Watch(double seconds)
    {
        // A kill is noted when the killer's name differs from the last one noted. Two kills in a
        // row by the same killer would count as one, so tests that use the list give their killers
        // different names.
        var shown = new List<(string, string, float)>();
        string? last = null;
        // One frame is stepped per sixtieth of a second asked for, so 12 seconds make about 720
        // frames.
        for (double t = 0; t < seconds; t += 1d / 60d)
        {
            // The checks run left to right, so the label is read only when a feed exists and is
            // active.
            if (Feed is { } feed && feed.SceneObject.ActiveSelf && feed.m_KillerNameText!.Text is var name && name != last)
            {
                shown.Add((name, feed.m_VictimNameText!.Text, Time.RealTime));
                last = name;
            }
            Host.StepFrames(1);
        }
        return shown;
    }

    [Fact]
    public void FiveKillsInOneFrameShowFourInTurnAndDropTheFifth()
    {
        var victim = Character("은빛바람", AllianceClass);
        for (int i = 1; i <= 5; i++)
            UI_KillIndicator.Show(Character("검객" + i, EmpireClass), victim, i);

        // The first kill took the feed; three wait, and the fifth found the queue full.
        Assert.Equal(3, UI_KillIndicator.QueuedCount);
        // The four showings take about 2.0, 2.2, 2.4 and 2.6 s with their fades, 9.2 s together,
        // so 12 s leaves time for the last one to close.
        var shown = Watch(12);

        Assert.Equal(["검객1", "검객2", "검객3", "검객4"], shown.Select(s => s.Killer));
        Assert.All(shown, s => Assert.Equal("은빛바람", s.Victim));
        // Each showing is its open, its display time and its close; the display time grows back as the queue drains:
        // 2 s less 0.2 s for every kill still waiting.
        float[] gaps = [.. shown.Zip(shown.Skip(1), (a, b) => b.At - a.At)];
        Assert.Equal(3, gaps.Length);
        // With 3, 2 and 1 kills waiting the lower bounds are 2.0, 2.2 and 2.4 s; the extra 0.1 s
        // allows for whole frames between showings.
        foreach (var (gap, waiting) in gaps.Zip(new[] { 3, 2, 1 }))
            Assert.InRange(gap, 2 * Fade + 2 - 0.2f * waiting, 2 * Fade + 2 - 0.2f * waiting + 0.1f);
        Assert.Null(Feed);
        Assert.False(UI_KillIndicator.IsDisplaying);
        Assert.Equal(0, UI_KillIndicator.QueuedCount);
    }

    [Fact]
    public void TheDisplayTimeNeverFallsBelowTheMinimum()
    {
        // Three waiting kills give 2 - 0.6 = 1.4 s. Nine would give 0.2 s, which is raised to the
        // minimum of 1 s.
        Assert.Equal(1.4f, UI_KillIndicator.DisplayTime(2, 3), 4);
        Assert.Equal(1f, UI_KillIndicator.DisplayTime(2, 9), 4);
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(2, true, "2연속 처치")]
    public void AStreakOfTwoOrMoreShowsItsLineAndAFirstKillNone(int streak, bool lineShown, string line)
    {
        UI_KillIndicator.Show(Character("검객", EmpireClass), Character("은빛바람", AllianceClass), streak);
        // The texts are read after one frame, once the feed has been brought up.
        Host.StepFrames(1);

        var feed = Feed!;
        Assert.Equal(lineShown, feed.m_KillStreakObject!.ActiveSelf);
        Assert.Equal(line, feed.m_KillStreakText!.Text);
        Assert.Equal(("검객", "은빛바람"), (feed.m_KillerNameText!.Text, feed.m_VictimNameText!.Text));
    }

    [Fact]
    public void OutsideABattleSceneAKillIsIgnored()
    {
        SceneManager.instance!.m_curSceneData = new SceneData { SceneID = 10, Type = SceneData.SceneType.Lobby };
        UI_KillIndicator.Show(Character("검객", EmpireClass), Character("은빛바람", AllianceClass), 1);

        // The kill must not be put off either: nothing is shown and nothing waits in the queue.
        Assert.Null(Feed);
        Assert.Equal(0, UI_KillIndicator.QueuedCount);
    }

    // Both display times are rows the configuration must hold: a kill shown without one says which is missing.
    [Theory]
    [InlineData("KillMessageMaxDisplayTime")]
    [InlineData("KillMessageMinDisplayTime")]
    public void AKillShownWithoutADisplayTimeRowNamesTheMissingRow(string missing)
    {
        // KillMessageMaxStack is absent from these rows too. As each logged error must name the
        // row removed for the case, a missing stack limit may not log an error of its own.
        var rows = new List<ClientConfigData>
        {
            new() { Key = "KillMessageMaxDisplayTime", RawValue = "2" },
            new() { Key = "KillMessageMinDisplayTime", RawValue = "1" },
        };
        TableHelper.WriteBinary(rows.FindAll(row => row.Key != missing));
        ClientConfigDataTable.instance.LoadPool();

        UI_KillIndicator.Show(Character("검객", EmpireClass), Character("은빛바람", AllianceClass), 1);
        Watch(1);

        var errors = Logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // Needed because the check below passes on an empty list.
        Assert.NotEmpty(errors);
        Assert.All(errors, message => Assert.Contains(missing, message, StringComparison.Ordinal));
    }

    /// <summary>
    /// The counterpart to the missing-row cases: with the constructor's rows intact the same kill
    /// logs no error, so the setup itself is not the source of those errors.
    /// </summary>
    [Fact]
    public void AKillShownWithBothDisplayTimesLogsNoError()
    {
        UI_KillIndicator.Show(Character("검객", EmpireClass), Character("은빛바람", AllianceClass), 1);
        Watch(1);

        Assert.DoesNotContain(Logged, e => e.Level == LogLevel.Error);
    }
}
