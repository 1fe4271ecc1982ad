using Ostrel.Content;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Missions;

/// <summary>
/// A warrior strikes down a wolf: its first mission is reached, and two achievements are, whose alarms come one after
/// the other. It claims the mission, which pays once and raises its reputation level with the
/// level's bonuses announced; it claims the daily achievement, which pays once too; and a new day brings the next
/// daily set.
/// </summary>
public sealed class MissionScenarios : RealmScenario
{
    private const uint FIELD = 1001;
    private const int FIRST_HUNT = 1001;
    private const int WOLF_HUNTER = 30001;
    private const int DAILY_HUNT = 31001;
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";
    private const string Back = "UI_GameSystemTopBar.m_btnPrevious";
    private const string HuntMissionSlot = "MissionSlot0";
    private const string Toast = "UI_Reputation_Increase";

    private T Read<T>(Func<Member, T> read) => FieldEntrance.Read(Realm, member => read(member!));

    /// <summary>
    /// A warrior one wolf short of its first mission, of the first wolf achievement and of the day's hunt. The
    /// achievements are the user's, so they are seeded on the user that holds the character.
    /// </summary>
    private Player Enter(bool window) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = 1000110,
            Nick = "임무전사",
            Level = 10,
            Coin = 1_000,
            MissionProgress = new() { [FIRST_HUNT] = 2 },
        }, FIELD, window, frameTime: window ? FieldEntrance.WindowFrameTime : null, seeded: character =>
        {
            var user = Realm.Servers.World.Accounts.Accounts.SelectMany(a => a.Users).First(u => u.Characters.Contains(character));
            user.AchieveProgress[WOLF_HUNTER] = 4;
            user.AchieveProgress[DAILY_HUNT] = 9;
        });

    /// <summary>Opens a page from the menu, which a page opened from it leads back to.</summary>
    private static void OpenFromTheMenu(Player player, string tile)
    {
        player.Until(s => s.Shows(MenuShortcut) || s.Shows("UI_MenuMain"), timeout: 30);
        if (!player.Screen.Shows("UI_MenuMain"))
            player.Click(MenuShortcut);
        player.Until(s => s.Shows(tile), timeout: 10);
        player.Click(tile);
    }

    private long Coin() => Read(m => m.Character!.Coin);

    /// <summary>One wolf reaches the mission and two achievements, whose alarms come one after the other.</summary>
    private void HuntAWolf(Player player)
    {
        WolfHunt.KillAWolf(Realm, player);
        player.Until(s => s.Shows("UI_AchieveAlarm") && s.HasText("업적 완료! 보상을 확인하세요."), timeout: 10, expectation: "the first achievement alarm");
        string first = player.Screen.Text("UI_AchieveAlarm.m_TxtTitle");
        player.Until(s => s.Shows("UI_AchieveAlarm.m_TxtTitle") && s.Text("UI_AchieveAlarm.m_TxtTitle") != first, timeout: 10,
            expectation: "the second alarm after the first");
        Assert.Equal(new[] { "늑대 사냥꾼 I", "오늘의 사냥" }.Order(), new[] { first, player.Screen.Text("UI_AchieveAlarm.m_TxtTitle") }.Order());
        player.Until(s => !s.Shows("UI_AchieveAlarm"), timeout: 10, expectation: "the alarms over");
        Assert.Equal(3, Read(m => m.Character!.MissionProgress[FIRST_HUNT]));
    }

    /// <summary>The mission pays once: its reward, the reputation toast with the new level's bonuses, then the mission's notice.</summary>
    private void ClaimTheMission(Player player)
    {
        long coin = Coin();
        OpenFromTheMenu(player, "Mission/Normal");
        player.Until(s => s.Shows("UI_Mission") && s.Shows(HuntMissionSlot + "/Buttons/Complete"), timeout: 10, expectation: "the reached mission");
        // The page fades in and lays its slots out first.
        player.Wait(1);
        player.Click(HuntMissionSlot + "/Buttons/Complete");
        var toast = player.Until(s => s.Text(Toast + ".m_attackValue").Contains("10"), timeout: 10, expectation: "the reputation toast with the new level's attack");
        Assert.Contains("50", toast.Text(Toast + ".m_hpValue"));
        Assert.False(toast.Shows("UI_MissionComplete"), "the mission notice waits for the toast");
        Assert.Equal(2, Read(m => m.Character!.ReputationLevel));
        player.Wait(0.5);
        player.Click(Toast);
        player.Until(s => s.Shows("UI_MissionComplete") && s.HasText("500 골드를 획득하였습니다."), timeout: 10, expectation: "the mission notice");
        player.Wait(0.5);
        player.Click("UI_MissionComplete.title");
        player.Until(s => !s.Shows("UI_MissionComplete") && s.Shows(HuntMissionSlot + "/Buttons/Claimed"), timeout: 10, expectation: "the mission paid");
        Assert.False(player.Screen.Shows(HuntMissionSlot + "/Buttons/Complete"), "a paid mission cannot be claimed again");
        Assert.Equal(coin + 500, Coin());
        Assert.Equal([FIRST_HUNT], Read(m => m.Character!.CompletedMissions.ToList()));
        player.Click(Back);
    }

    /// <summary>The page opens on the permanent tab, which has rewards too; the daily claim pays once and shows its notice.</summary>
    private void ClaimTheDailyAchievement(Player player)
    {
        long coin = Coin();
        OpenFromTheMenu(player, "Achievement/Normal");
        // The permanent tab opens first: the wolf and the paid mission reached two of its achievements.
        player.Until(s => s.Shows("UI_Achieve") && s.HasText("늑대 사냥꾼 I") && s.HasText("첫 임무"), timeout: 10, expectation: "the permanent list");
        player.Click("일일 업적");
        player.Until(s => s.HasText("오늘의 사냥") && s.HasText("보상 받기"), timeout: 10, expectation: "the daily list");
        player.Click("보상 받기");
        player.Until(s => s.Shows("UI_AchieveReward") && s.Text("UI_AchieveReward.title") == "오늘의 사냥", timeout: 10, expectation: "the reward notice");
        Assert.Equal(coin + 200, Coin());
        Assert.Contains(DAILY_HUNT, Read(m => m.User!.AchieveCompleted));
        player.Wait(1);
        player.Click("UI_AchieveReward.title");
        player.Until(s => !s.Shows("UI_AchieveReward") && !s.HasText("보상 받기"), timeout: 10, expectation: "nothing more to claim on the daily tab");
    }

    /// <summary>A new day: the daily tab lists the next set.</summary>
    private void ANewDayBringsTheNextSet(Player player)
    {
        long master = Read(m => m.Account.MasterNo);
        Assert.True(Realm.Servers.ChangeAchieveTurn(master, AchieveTurnType.Day));
        player.Wait(0.5);
        player.Click("주간 업적");
        player.Until(s => s.HasText("이번 주 사냥 I"), timeout: 10, expectation: "the weekly list");
        player.Click("일일 업적");
        player.Until(s => s.HasText("멧돼지 몰이") && s.HasText("오늘의 단련") && !s.HasText("오늘의 사냥"), timeout: 10,
            expectation: "the second day's set");
    }

    [Fact]
    public void MissionsAndAchievementsPayOnceTheirAlarmsQueueAndANewDayBringsANewSet()
    {
        using var player = Enter(window: false);
        HuntAWolf(player);
        ClaimTheMission(player);
        ClaimTheDailyAchievement(player);
        ANewDayBringsTheNextSet(player);
    }

    [Fact]
    public void TheWindowShowsTheMissionAndAchievementPages()
    {
        using var player = Enter(window: true);
        HuntAWolf(player);
        OpenFromTheMenu(player, "Mission/Normal");
        player.Until(s => s.Shows(HuntMissionSlot + "/Buttons/Complete"), timeout: 10);
        Capture(player, "missions.png");
        player.Click(HuntMissionSlot + "/Buttons/Complete");
        player.Until(s => s.Shows(Toast), timeout: 10);
        Capture(player, "missions-reputation.png");
        player.Click(Toast);
        player.Until(s => s.Shows("UI_MissionComplete.title"), timeout: 10);
        Capture(player, "missions-complete.png");
        player.Click("UI_MissionComplete.title");
        player.Until(s => !s.Shows("UI_MissionComplete"), timeout: 10);
        player.Click(Back);
        OpenFromTheMenu(player, "Achievement/Normal");
        player.Until(s => s.Shows("UI_Achieve") && s.HasText("늑대 사냥꾼 I"), timeout: 10);
        Capture(player, "achievements.png");
    }

    private static void Capture(Player player, string name)
    {
        player.Wait(0.6);
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", name);
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
    }
}
