using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Tests.UI.Hud;

public sealed class GameResultPopupTests : EngineTest, IDisposable
{
    private readonly CharacterObject m_player;
    private readonly SceneManager m_scenes;

    public GameResultPopupTests()
    {
        UserDataStorage.BattleInfo.ResetRevivePanelty();
        PacketLock<CS_CharacterResurrect>.Unlock();
        // The scene manager builds the open scene on its first frame and clears the character list as it does; the
        // player is made after that, from an empty map table, so no row another test left behind builds a scene.
        World.SceneTables.Write();
        m_scenes = new SceneObject("Scenes").AddComponent<SceneManager>();
        Host.StepFrames(1);
        m_player = new SceneObject("Player").AddComponent<CharacterObject>();
        CharacterManager.ChangePlayer(m_player);
        m_player.CharacterData.Health.Value = 0;
    }

    void IDisposable.Dispose()
    {
        UserDataStorage.BattleInfo.ResetRevivePanelty();
        PacketLock<CS_CharacterResurrect>.Unlock();
        EngineObject.Destroy(m_player.SceneObject);
        Dispose();
    }

    private static ReviveGroupItems Group(SceneObject root, string name)
    {
        var group = new SceneObject(name, typeof(RectTransform));
        group.Transform.SetParent(root.Transform, false);
        SceneObject Part(string part)
        {
            var node = new SceneObject(part, typeof(RectTransform));
            node.Transform.SetParent(group.Transform, false);
            return node;
        }
        return new ReviveGroupItems
        {
            GroupObject = group,
            DescriptionText = Part("Description").AddComponent<Label>(),
            Button = Part("Button").AddComponent<Button>(),
            ButtonIconImage = Part("Icon").AddComponent<Image>(),
            ButtonText = Part("Text").AddComponent<Label>(),
            LockObject = Part("Lock"),
        };
    }

    private UI_GameResult_Popup MakePopup(SceneData.SceneType type, E_REALM entry = E_REALM.NONE)
    {
        m_scenes.m_curSceneData = new SceneData { SceneID = 1001, Type = type, CanEnterRealm = entry };
        m_scenes.m_curSceneData.OnLoaded();
        m_scenes.Sequence.AddPrevScene(new SceneData { SceneID = 1002, Type = SceneData.SceneType.Field, SceneName = "바람의 언덕" });
        var root = new SceneObject(nameof(UI_GameResult_Popup), typeof(RectTransform));
        var popup = root.AddComponent<UI_GameResult_Popup>();
        Label Text(string name)
        {
            var node = new SceneObject(name, typeof(RectTransform));
            node.Transform.SetParent(root.Transform, false);
            return node.AddComponent<Label>();
        }
        popup.m_TitleText = Text("Title");
        popup.m_AlarmText = Text("Alarm");
        popup.m_RemainAutoReviveTimeText = Text("Countdown");
        popup.m_ReviveTicketCountText = Text("Tickets");
        popup.m_ReviveHearGroup = Group(root, "Here");
        popup.m_ReviveNearGroup = Group(root, "Near");
        popup.m_ReviveCampGroup = Group(root, "Camp");
        popup.m_ExitGroup = Group(root, "Exit");
        popup.m_ReviveConflictGroup = Group(root, "Wait");
        return popup;
    }

    private static string Shown(UI_GameResult_Popup popup) => string.Join(" ",
        new[] { ("here", popup.m_ReviveHearGroup), ("near", popup.m_ReviveNearGroup), ("camp", popup.m_ReviveCampGroup), ("exit", popup.m_ExitGroup), ("wait", popup.m_ReviveConflictGroup) }
            .Where(g => g.Item2.IsShown).Select(g => g.Item1));

    public static TheoryData<SceneData.SceneType, E_REALM, string> SituationCases => new()
    {
        { SceneData.SceneType.Field, E_REALM.NONE, "here near" },
        { SceneData.SceneType.Field, E_REALM.ALLIANCE, "here exit" },
        { SceneData.SceneType.Field_Conflict, E_REALM.NONE, "here near" },
        { SceneData.SceneType.Field_War, E_REALM.NONE, "here near" },
        { SceneData.SceneType.Dungeon, E_REALM.NONE, "here exit" },
        { SceneData.SceneType.RvR, E_REALM.NONE, "here" },
    };

    [Theory]
    [MemberData(nameof(SituationCases))]
    public void TheWaysBackFollowTheScene(SceneData.SceneType type, E_REALM entry, string shown)
    {
        var popup = MakePopup(type, entry);
        popup.InitPlayerDead();
        Assert.Equal(shown, Shown(popup));
        if (popup.m_ExitGroup.IsShown)
            Assert.Equal(("바람의 언덕", "나가기"), (popup.m_ExitGroup.DescriptionText!.Text, popup.m_ExitGroup.ButtonText!.Text));
        Assert.Equal("사망했습니다.", popup.m_TitleText!.Text);
        Assert.Equal(type == SceneData.SceneType.Dungeon ? "던전에서는 1회만 부활할 수 있습니다." : "단시간 내에 바로 부활을 반복 사용할 경우, 부활 비용이 증가합니다.", popup.m_AlarmText!.Text);
    }

    /// <summary>At many clock readings a single-precision end time lies a hair past the thirty seconds.</summary>
    [Fact]
    public void TheAutomaticRevivalCountsDownFromThirtyWhateverTheClockReads()
    {
        var first = new List<string?>();
        for (int death = 0; death < 40; death++)
        {
            Host.RunFor(0.37);
            var popup = MakePopup(SceneData.SceneType.Field);
            popup.InitPlayerDead();
            first.Add(popup.m_RemainAutoReviveTimeText!.Text);
            EngineObject.Destroy(popup.SceneObject);
        }
        Assert.All(first, text => Assert.Equal("30초 후 가까운 부활 지점에서 부활합니다.", text));
    }

    [Fact]
    public void TheRevivalCountdownRoundsTheSecondsLeftUp()
    {
        var popup = MakePopup(SceneData.SceneType.Field);
        popup.InitPlayerDead();
        Host.RunFor(0.5);
        Assert.Equal("30초 후 가까운 부활 지점에서 부활합니다.", popup.m_RemainAutoReviveTimeText!.Text);
        Host.RunFor(1);
        Assert.Equal("29초 후 가까운 부활 지점에서 부활합니다.", popup.m_RemainAutoReviveTimeText!.Text);
    }

    [Fact]
    public void AServerCoolTimeReplacesTheNearestPointUntilItIsChosenAgain()
    {
        var popup = MakePopup(SceneData.SceneType.Field);
        m_player.SetRevivalInfo(false, 12);
        popup.InitPlayerDead();
        Assert.Equal("here wait", Shown(popup));
        Host.StepFrames(1);
        Assert.Equal("12초 후 가까운 부활 지점에서 부활합니다.", popup.m_RemainAutoReviveTimeText!.Text);
        m_player.SetRevivalInfo(false, 0);
        popup.UpdateReviveButtons();
        Assert.Equal("here near", Shown(popup));
    }

    [Fact]
    public void InsideThePenaltyWindowASecondRevivalCostsThreeTicketsWorthOfGems()
    {
        var battle = UserDataStorage.BattleInfo;
        battle.ContinuelyReviveCount.Value = 2;
        battle.RevivePaneltyEndTime.Value = BattleInformation.Now + TimeSpan.FromSeconds(100).Ticks;
        var popup = MakePopup(SceneData.SceneType.Field);
        popup.InitPlayerDead();
        Assert.Equal((ResurrectCostType.CASH, 30), (popup.m_RequireReviveCurrencyType, popup.m_RequireReviveCurrencyAmount));
        Assert.Equal("x30", popup.m_ReviveHearGroup.ButtonText!.Text);
        Assert.Equal("연속 부활 : 2회", popup.m_ReviveHearGroup.DescriptionText!.Text);
        Assert.True(popup.m_ReviveHearGroup.Button!.Interactable);
        Assert.False(popup.m_ReviveHearGroup.LockObject!.ActiveSelf);

        battle.RevivePaneltyEndTime.Value = BattleInformation.Now - 1;
        popup.UpdateReviveButtons();
        Assert.Equal(10, popup.m_RequireReviveCurrencyAmount);
    }

    [Fact]
    public void ADungeonsOneRevivalUsedLocksTheRevivalOnTheSpot()
    {
        UserDataStorage.BattleInfo.ContinuelyReviveCount.Value = 1;
        var popup = MakePopup(SceneData.SceneType.Dungeon);
        popup.InitPlayerDead();
        Assert.False(popup.m_ReviveHearGroup.Button!.Interactable);
        Assert.True(popup.m_ReviveHearGroup.LockObject!.ActiveSelf);
        Assert.Equal("here exit", Shown(popup));
    }

    [Fact]
    public void TheNearestPointRevivesByItselfAfterThirtySecondsAndThePopupClosesOnceThePlayerLives()
    {
        var popup = MakePopup(SceneData.SceneType.Field);
        popup.InitPlayerDead();
        Host.RunFor(0.3);
        Assert.Equal("30초 후 가까운 부활 지점에서 부활합니다.", popup.m_RemainAutoReviveTimeText!.Text);
        Host.RunFor(20);
        Assert.Equal("10초 후 가까운 부활 지점에서 부활합니다.", popup.m_RemainAutoReviveTimeText.Text);
        Assert.False(PacketLock<CS_CharacterResurrect>.IsLock);
        Host.RunFor(10.5);
        Assert.True(PacketLock<CS_CharacterResurrect>.IsLock);
        Assert.False(popup.Closed);

        m_player.CharacterData.Health.Value = 100;
        Host.StepFrames(1);
        Assert.True(popup.Closed);
    }

    [Fact]
    public void TheKillerNamesTheTitleWithAnHonorificOnlyForPlayers()
    {
        var wolf = new SceneObject("Wolf").AddComponent<CharacterObject>();
        wolf.CharacterData.CharacterNick = "검은늑대";
        Assert.Equal("<color=#FFFFFF>검은늑대</color>님에게 패배 했습니다.", UI_GameResult_Popup.TitleText(wolf));
        Assert.Equal("사망했습니다.", UI_GameResult_Popup.TitleText(null));
        EngineObject.Destroy(wolf.SceneObject);
    }
}
