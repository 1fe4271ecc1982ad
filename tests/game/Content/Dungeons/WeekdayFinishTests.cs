/*
 * Plays the end of a weekday dungeon run by handing server packets straight to their handlers and
 * stepping the host clock, then reads the screens, the player and the packet locks. The
 * constructor builds the UI root, tables and managers the handlers look up, and each test adds the
 * player, rule row or wave banner it needs before its packet. RunUntilResult drives the two plain
 * finishes; the revival and wave tests step time themselves. Waves, characters, run info and
 * packet locks are reached through statics, so they are cleared around the tests.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.Actors;
using Ostrel.Tests.Data;
using Ostrel.Tests.UI;
using Ostrel.Tests.World;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Content.Dungeons;

/// <summary>
/// The end of a weekday run as the player sees it: a cleared run shows its clear banner and then the result screen,
/// a failed one revives the player and shows the result after its finish; and the wave banner counts down each time
/// a wave falls, not only the first time.
/// </summary>
[Collection(TableCollection.Name)]
public sealed class WeekdayFinishTests : CharacterTest, IDisposable
{
    private const int MAP = 4002;

    /// <summary>
    /// Field initialisers run before the constructor body, so this folder exists before the first
    /// table is written there and is disposed after each test.
    /// </summary>
    private readonly TableFolder m_tables = new();
    private readonly UIManager m_ui;
    private readonly SceneManager m_scenes;

    public WeekdayFinishTests()
    {
        m_ui = UIRoot.Make();
        BuiltInResources.Register("UI/Prefab/UI_DailyDungeon_Result", UIRoot.Layout<UI_DailyDungeon_Result>("UI_DailyDungeon_Result"));
        BuiltInResources.Register("UI/Prefab/UI_GameResult_SpecialDungeon", UIRoot.Layout<UI_GameResult_SpecialDungeon>("UI_GameResult_SpecialDungeon"));
        // The row for MAP has to be written before m_curSceneData is read from the table below.
        // The rule table starts empty; the revival test writes its own row over it.
        SceneTables.Write(new SceneData { SceneID = MAP, Type = SceneData.SceneType.SpecialDungeon, SceneFileName = "W2" });
        TableHelper.WriteBinary(new List<WeekDayDungeonRuleData>());
        App.GameAppTests.IntroUsed = true;
        ProjectLayers.Apply();
        m_scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        m_scenes.m_curSceneData = Singleton<SceneDataTable>.instance.Get(MAP);
        new SceneObject("Movies").AddComponent<MovieSceneManager>();
        new SceneObject("Network").AddComponent<NetworkManager>();
        Host.StepFrames(1);
    }

    /// <summary>
    /// The runner calls this through the interface. An explicit implementation cannot be reached by
    /// its simple name, so the Dispose() at the end is the inherited one and does not recurse. It
    /// runs last, after the waves, characters and tables are gone.
    /// </summary>
    void IDisposable.Dispose()
    {
        ZoneWaveManager.instance.Clear();
        CharacterManager.ClearCharacterList();
        m_tables.Dispose();
        Dispose();
    }

    /// <summary>
    /// Looked up anew on each read. Loaded is not the same as shown: the screen can be non-null and
    /// still inactive, so callers check ActiveSelf too.
    /// </summary>
    private UI_GameResult_SpecialDungeon? Result => m_ui.GetLoadedUI<UI_GameResult_SpecialDungeon>();

    /// <summary>Seconds until the result screen shows, or null when it has not within <paramref name="limit"/>.</summary>
    private double? RunUntilResult(double limit, Action? everyFrame = null)
    {
        // The returned t is the loop time before the step that showed the screen, so a result in
        // the first pass gives 0, not 1/30. Callers only test it for null.
        for (double t = 0; t < limit; t += 1d / 30d)
        {
            // Runs before the step, so the callback sees the state the previous pass left and can
            // change it for the coming one.
            everyFrame?.Invoke();
            Host.Step(1d / 30d);
            Host.StepFrames(1);
            if (Result is { } result && result.SceneObject.ActiveSelf)
                return t;
        }
        return null;
    }

    [Fact]
    public void AClearedRunShowsItsBannerAndThenItsResult()
    {
        // Latched with |= on each pass, because the banner is already unloaded when the result
        // shows and could not be checked afterwards.
        bool bannerShown = false;
        PacketFlow_SpecialDungeon.Recv_SC_WeekDayDungeonResult(new SC_WeekDayDungeonResult { isCleared = true, reachedWave = 2 });
        // The handler has loaded the result screen by now but must keep it hidden until the banner
        // has had its turn.
        Assert.False(Result!.SceneObject.ActiveSelf);

        var shownAfter = RunUntilResult(20, () => bannerShown |= m_ui.GetLoadedUI<UI_DailyDungeon_Result>() is { SceneObject.ActiveSelf: true });

        Assert.True(bannerShown);
        Assert.NotNull(shownAfter);
        Assert.Null(m_ui.GetLoadedUI<UI_DailyDungeon_Result>());
        Assert.False(MovieSceneManager.IsMovieSceneMode);
    }

    /// <summary>
    /// The fail finish revives the player and waits for it to stand idle before its outro; the player's outro pose
    /// is taken to end after a second, as its animation would.
    /// </summary>
    [Fact]
    public void AFailedRunRevivesThePlayerAndShowsItsResult()
    {
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        var controller = player.Controllers!.NController!;
        player.CharacterData.Health.Value = 0;
        controller.m_aiState = AIStateTypes.Die;
        PacketFlow_SpecialDungeon.Recv_SC_WeekDayDungeonResult(new SC_WeekDayDungeonResult { isCleared = false, reachedWave = 1 });

        // Game time at which the Ending state was first seen, or -1 while the player is in another
        // state.
        double endingSince = -1;
        var shownAfter = RunUntilResult(30, () =>
        {
            // Entering Ending at game time 10 stores 10, and the first pass later than 11 sets
            // Idle. The pass after that resets the mark to -1, so a second Ending would get its
            // own full second.
            if (controller.m_aiState != AIStateTypes.Ending)
                endingSince = -1;
            else if (endingSince < 0)
                endingSince = Time.GameTime;
            else if (Time.GameTime - endingSince > 1)
                controller.m_aiState = AIStateTypes.Idle;
        });

        Assert.NotNull(shownAfter);
        // Health was 0 when the packet came, so a full bar shows that the revival took place.
        Assert.Equal(player.CharacterData.MaxHealth.Value, player.CharacterData.Health.Value);
        Assert.Null(m_ui.GetLoadedUI<UI_DailyDungeon_Result>());
        Assert.False(MovieSceneManager.IsMovieSceneMode);
    }

    /// <summary>A run that ends while its dead player waits to revive closes the wait, and no revival follows the result.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheResultClosesAnOpenRevivalWaitWithoutARevival(bool cleared)
    {
        // Replaces the empty rule table, giving this map a revival wait of 5 seconds.
        TableHelper.WriteBinary(new List<WeekDayDungeonRuleData> { new() { MapIndex = MAP, ReviveTime = 5 } });
        BuiltInResources.Register("UI/Prefab/" + nameof(UI_WaitRevive), UIRoot.Layout<UI_WaitRevive>(nameof(UI_WaitRevive)));
        // The lock is static and could still be held from earlier, which would spoil the check at
        // the end.
        PacketLock<CS_CharacterResurrect>.Unlock();
        var player = CharacterManager.CreateCharacter(CharacterModelKit.Data(), CharacterTypes.Player, true)!;
        player.CharacterData.Health.Value = 0;
        player.Controllers!.NController!.m_aiState = AIStateTypes.Die;
        // Zero health, the Die state and this stage state are all set before the frames in which
        // the wait opens.
        m_scenes.m_stageState = SceneManager.StageState.PlayerDied;
        Host.StepFrames(2);
        // Guards the later check: without an open wait, finding it closed would prove nothing.
        Assert.True(m_ui.Get<UI_WaitRevive>().IsAlive());
        Host.RunFor(2);

        PacketFlow_SpecialDungeon.Recv_SC_WeekDayDungeonResult(new SC_WeekDayDungeonResult { isCleared = cleared, reachedWave = 1 });
        Host.StepFrames(2);
        Assert.False(m_ui.Get<UI_WaitRevive>().IsAlive());
        // With the 2 seconds before the packet this makes 8, past the 5 of ReviveTime. A wait
        // still counting would have run out by now and asked for a revival, which the lock would
        // show.
        Host.RunFor(6);

        Assert.False(PacketLock<CS_CharacterResurrect>.IsLock);
        PacketLock<CS_CharacterResurrect>.Unlock();
    }

    [Fact]
    public void TheWaveBannerCountsDownAgainForEachWaveThatFalls()
    {
        RegisterWaveBanner();
        ZoneWaveManager.instance.Clear();
        for (int id = 1; id <= 3; id++)
            ZoneWaveManager.instance.Add(new ZoneWave(new ZoneWaveData { ID = id, ZoneID = 1, OrderNum = id }));
        // The run info is shared, so it is cleared before Init. The counter is raised once before
        // the first packet, which reports wave 1 as cleared.
        var run = UserDataStorage.SpecialDungeonInfo;
        run.Clear();
        run.Init(new WeekDayDungeonRuleData { MapIndex = MAP });
        run.IncreaseWaveCount();

        // Each packet names the wave that fell and the banner names the next: for 2 the packet
        // carries 1 and the text is "WAVE 2". The second pass reuses a banner that has already
        // counted down and hidden.
        foreach (int wave in new[] { 2, 3 })
        {
            PacketFlow.Recv_SC_WaveCleared(new SC_WaveCleared { waveIndex = (uint)wave - 1, clearedWave = wave - 1, countdown = 3 });
            var banner = m_ui.GetLoadedUI<UI_WaveStart>()!;
            Assert.Equal("WAVE " + wave, banner.m_waveIndex!.Text);
            var shown = new List<int>();
            for (int i = 0; i < 5; i++)
            {
                Host.StepFrames(1);
                // FindIndex gives -1 when no number is active, which the pattern drops. The list
                // keeps each number once, in order of appearance; five passes for a countdown of 3
                // leave room to catch a stray 0.
                if (Array.FindIndex(banner.m_numberObjects, n => n!.ActiveSelf) is var number and >= 0 && !shown.Contains(number))
                    shown.Add(number);
                Host.Step(1);
            }
            Host.StepFrames(1);
            Assert.Equal([3, 2, 1], shown);
            Assert.False(banner.SceneObject.ActiveSelf);
        }
    }

    private static void RegisterWaveBanner()
    {
        var layout = UIRoot.Layout<UI_WaveStart>("UI_WaveStart");
        var banner = layout.GetComponent<UI_WaveStart>()!;
        var label = new SceneObject("WaveIndex", typeof(RectTransform), typeof(Label));
        label.Transform.SetParent(layout.Transform, false);
        banner.m_waveIndex = label.GetComponent<Label>();
        var numbers = new List<SceneObject?>();
        // The index is the digit shown, so a countdown from 3 needs four objects, 0 to 3.
        for (int i = 0; i < 4; i++)
        {
            var number = new SceneObject("Number" + i, typeof(RectTransform));
            number.Transform.SetParent(layout.Transform, false);
            numbers.Add(number);
        }
        banner.m_numberObjects = [.. numbers];
        // Registered last, when the label and numbers are in place.
        BuiltInResources.Register("UI/Prefab/UI_WaveStart", layout);
    }
}
