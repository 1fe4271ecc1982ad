using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// Two players of the empire meet the pass's field boss. The first climbs to its ridge and calls the field for support;
/// the second hears the call by name, answers it and lands beside the caller. Both fight the boss until it falls: the
/// field hears who felled it, each striker sees its damage, rank and share and is paid, and the boss comes back by its
/// rule, announced to the field.
/// </summary>
public sealed class FieldBossScenarios : IAsyncLifetime
{
    private const string Pad = "UI_ActionSlotPad";
    private const string Boss = "서리갈기 군주";
    private const string CallerNick = "능선의궁수";
    private const string HelperNick = "고개의검객";

    // Up the road from the foot of the pass, then to the ridge east of the boss's rock, clear of the wolves' ground.
    private static readonly (float X, float Z)[] s_pathToTheRidge = [(0f, 10f), (0f, 26f), (-2f, 34f)];

    private static readonly (float X, float Z)[] s_awayFromTheSentry = [(4f, 0f)];

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    private Player Enter(string nick, uint charIndex, bool window, IReadOnlyCollection<long>? except = null) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = charIndex, Nick = nick, Level = 30 },
            SandboxRules.SECOND_MAP_EMPIRE, window: window, except: except, seeded: row => row.LastFieldMapIndex = SandboxRules.SECOND_MAP_EMPIRE);

    private T Read<T>(Func<Member, T> read)
    {
        lock (Realm.Servers.World.Sync)
            return read(TwoPlayers.Online(Realm, CallerNick));
    }

    private T ReadHelper<T>(Func<Member, T> read)
    {
        lock (Realm.Servers.World.Sync)
            return read(TwoPlayers.Online(Realm, HelperNick));
    }

    private static float Gap(Pos3D a, Pos3D b) => MathF.Sqrt((a.fX - b.fX) * (a.fX - b.fX) + (a.fZ - b.fZ) * (a.fZ - b.fZ));

    /// <summary>The boss stands in the pass on the server: a felled one leaves the field's monsters until it comes back.</summary>
    private bool BossStands()
    {
        lock (Realm.Servers.World.Sync)
            return TwoPlayers.Online(Realm, CallerNick).Field?.Roamers.Any(r => FieldBossHandlers.IsFieldBoss(r) && !r.IsDead) == true;
    }

    private static bool ShowsGrowthNotice(Screen screen) =>
        screen.Elements.Any(e => e.Text?.Contains("총 공격력", StringComparison.Ordinal) == true);

    private static void PlayAutomatically(Player player)
    {
        player.Click("Area/PlayType/Manual/Press");
        player.Until(screen => screen.Text("Area/PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
    }

    [Fact]
    public void TwoPlayersAnswerACallFightTheFieldBossAndArePaidAndTheFieldHearsItComeBack()
    {
        // Beside the sentry at the foot the talk button stands in for the action pad, whose support buttons go with it.
        using var helper = Enter(HelperNick, 1000004, window: true);
        var helperMember = TwoPlayers.Online(Realm, HelperNick);
        FieldWalk.Walk(Realm, helper, s_awayFromTheSentry, () => false, timeout: 30, position: () => ReadHelper(m => m.Position));
        helper.Until(screen => !screen.Shows("UI_PlayActionButtons(Clone)/Area/NPCTalk") && !ShowsGrowthNotice(screen), timeout: 30,
            expectation: "the action pad back and the entry's growth notice gone");
        Assert.False(helper.Screen.Shows(Pad + ".supportRequestButton"), "the support request offered at the foot of the pass: " + helper.Screen);

        using var caller = Enter(CallerNick, 1000002, window: false, except: [helperMember.Account.MasterNo]);
        long callerGold = Read(m => m.Character!.Coin), helperGold = ReadHelper(m => m.Character!.Coin);
        FieldWalk.Walk(Realm, caller, s_pathToTheRidge, () => false, timeout: 60, position: () => Read(m => m.Position));
        caller.Until(screen => screen.Shows(Pad + ".supportRequestButton"), timeout: 10, expectation: "the support request offered on the ridge");
        caller.Click(Pad + ".supportRequestButton");
        caller.Until(screen => screen.HasText("필드에 있는 아군에게 지원 요청을 하시겠습니까?"), timeout: 10, expectation: "the support question");
        // The box's title and its confirming button both read "확인"; the button is the lower.
        caller.Click(caller.Screen.Elements.Where(e => e.Text == "확인").MaxBy(e => e.Y)!);
        caller.Until(screen => !screen.Shows(Pad + ".supportRequestButton"), timeout: 10, expectation: "the request used up");

        helper.Until(screen => screen.Shows(Pad + ".supportResponseButton"), timeout: 10, expectation: "the call offered to the helper");
        helper.Until(screen => screen.HasText(CallerNick + "님이 필드보스 토벌 지원요청을 했습니다."), timeout: 2,
            expectation: "the helper's notice naming the caller");
        helper.Wait(0.6);
        ScenarioPictures.Capture(helper, "field-boss-support-call.png");

        helper.Click(Pad + ".supportResponseButton");
        TwoPlayers.PlayBoth(helper, () => Gap(Read(m => m.Position), ReadHelper(m => m.Position)) < 3f, "the helper beside the caller", timeout: 30);

        PlayAutomatically(caller);
        PlayAutomatically(helper);
        helper.Until(screen => screen.Text("UI_BossRaidStatus.m_uiBossName") == Boss || screen.Text("UI_BossStatus.m_uiBossName") == Boss,
            timeout: 60, expectation: "the boss's bar over the fight");
        TwoPlayers.PlayBoth(helper, () => !BossStands(), "the field boss felled", timeout: 300);

        foreach (var (player, nick) in new[] { (caller, CallerNick), (helper, HelperNick) })
        {
            player.Until(screen => screen.Elements.Any(e => e.Text?.EndsWith($"님의 일격에 필드 보스 {Boss}(이)가 쓰러졌습니다.", StringComparison.Ordinal) == true),
                timeout: 15, expectation: nick + " told of the boss's fall");
            var paid = player.Until(screen => screen.Shows("UI_BossReward.m_damage"), timeout: 15, expectation: nick + "'s reward window");
            Assert.EndsWith(" 위", paid.Text("UI_BossReward.m_rank"), StringComparison.Ordinal);
            Assert.EndsWith("%", paid.Text("UI_BossReward.m_damagePercent"), StringComparison.Ordinal);
        }
        ScenarioPictures.Capture(helper, "field-boss-reward.png");
        Assert.True(Read(m => m.Character!.Coin) >= callerGold + FieldBossRules.BaseGold, "the caller was not paid");
        Assert.True(ReadHelper(m => m.Character!.Coin) >= helperGold + FieldBossRules.BaseGold, "the helper was not paid");

        // Its rule brings it back after ten minutes, announced to everyone in the field.
        helper.Wait(FieldBossRules.Reappearance.TotalSeconds - 5, frameTime: 1);
        foreach (var player in new[] { helper, caller })
            player.Until(screen => screen.HasText($"필드 보스 {Boss}(이)가 나타났습니다!"), timeout: 20, expectation: "the boss's return announced");
        Assert.True(BossStands(), "the boss was announced but is still down");
    }
}
