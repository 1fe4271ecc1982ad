/*
 * Exercises the low-vigor alarm of VigorManager against a headless engine, with game data loaded
 * in the constructor. Each test reports points through UserDataStorage.VigorInfo, hands the
 * manager a scene, then reads IsAlarmRunning or the line on display. Host.RunFor advances engine
 * time, so waits are counted in seconds. The tables, account and SceneManager are in place before
 * Initialize, and the tests reuse that one manager.
 */
using Hearth;
using Ostrel.DataTypes;
using Ostrel.Tests.Content.Dialogue;
using Share;

namespace Ostrel.Tests.Economy.Vigor;

/// <summary>The low-vigor warning: when it may run at all, and when it speaks.</summary>
public class VigorAlarmTests : DialogueFixture
{
    private const int EmpireLine = 100301;
    private const int AllianceLine = 100302;

    private static readonly SceneData Field = new() { SceneID = 1001, Type = SceneData.SceneType.Field };
    private static readonly SceneData Lobby = new() { SceneID = 10, Type = SceneData.SceneType.Lobby };

    private readonly VigorManager m_vigor = new();

    public VigorAlarmTests()
    {
        // Both lines show for two seconds, and that length is part of the wait traced in the
        // timing test.
        Write(Line(EmpireLine, Small, 0, showTime: 2f), Line(AllianceLine, Small, 0, showTime: 2f));
        TableHelper.WriteBinary(new List<ClientConfigData>
        {
            new() { Key = "LowVigorAlarmInterval", RawValue = "30" },
            new() { Key = "LowVigorAlarmEventSayIndex_E", RawValue = EmpireLine.ToString() },
            new() { Key = "LowVigorAlarmEventSayIndex_A", RawValue = AllianceLine.ToString() },
        });
        ClientConfigDataTable.instance.LoadPool();
        // Tier 1 holds 0 alone, so falling from 1 to 0 is a change of tier, which the alarm can
        // notice.
        VigorDataTable.instance.Load(
            [new() { Tier = 1, Min = 0, Max = 0 }, new() { Tier = 2, Min = 1, Max = 50 }, new() { Tier = 3, Min = 51, Max = 200 }], []);
        // With realm index 2 the manager speaks the line under the _A key.
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedRealm = new RealmInfo { Index = 2 } };
        new SceneObject("Scenes").AddComponent<SceneManager>();
        m_vigor.Initialize();
    }

    [Fact]
    public void InAFieldAtNoVigorTheRealmsLineIsSpokenAndNotAgainTooSoon()
    {
        UserDataStorage.VigorInfo.UpdateInfo(0, 0);
        m_vigor.OnSceneLoaded(Field);
        Assert.True(m_vigor.IsAlarmRunning);
        Assert.Equal(30f, m_vigor.LowVigorAlarmInterval);
        Host.RunFor(0.1);
        Assert.Equal(AllianceLine, Showing().Line);

        // The line closes after two seconds; the next warning waits thirty more after that, at the next check.
        Host.RunFor(30.5);
        Assert.Equal((null, 0), Showing());
        // The clock stands at 30.6 s here and at 33.2 s afterwards. The next warning is due from
        // about 2 + 30 = 32 s, between the two readings.
        Host.RunFor(2.6);
        Assert.Equal(AllianceLine, Showing().Line);
    }

    [Fact]
    public void LeavingTheFieldStopsTheAlarmAndEnteringOneWithNoVigorStartsIt()
    {
        UserDataStorage.VigorInfo.UpdateInfo(0, 0);
        m_vigor.OnSceneLoaded(Field);
        m_vigor.OnSceneLoaded(Lobby);
        Assert.False(m_vigor.IsAlarmRunning);
        Host.RunFor(5);
        Assert.Equal((null, 0), Showing());
        m_vigor.OnSceneLoaded(Field);
        Assert.True(m_vigor.IsAlarmRunning);
    }

    [Fact]
    public void TheAlarmFollowsChangesOfTierOnly()
    {
        UserDataStorage.VigorInfo.UpdateInfo(100, 0);
        m_vigor.OnSceneLoaded(Field);
        Assert.False(m_vigor.IsAlarmRunning);
        // No scene is loaded here: the report alone moves tier 3 to tier 1 and starts the alarm.
        UserDataStorage.VigorInfo.UpdateInfo(0, 0);
        Assert.True(m_vigor.IsAlarmRunning);
        UserDataStorage.VigorInfo.UpdateInfo(120, 0);
        Assert.False(m_vigor.IsAlarmRunning);

        // Within one tier the points may reach 0 without the alarm hearing of it.
        VigorDataTable.instance.Load([new() { Tier = 1, Min = 0, Max = 200 }], []);
        UserDataStorage.VigorInfo.UpdateInfo(150, 0);
        // Both 150 and 0 lie in the single 0 to 200 tier, so the second report changes the points
        // but not the condition.
        UserDataStorage.VigorInfo.UpdateInfo(0, 0);
        Assert.False(m_vigor.IsAlarmRunning);
    }
}
