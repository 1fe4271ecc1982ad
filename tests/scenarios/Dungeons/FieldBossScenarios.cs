using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Ostrel.Scenarios.Social;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Dungeons;

/// <summary>
/// The pass's field boss. One player climbs to its ridge and calls for support; the other, at the foot of the pass,
/// hears the call and answers it. Both fight the boss until it falls: each is paid by its share of the damage, both
/// hear who felled it, and it comes back by its rule, announced.
/// </summary>
public sealed class FieldBossScenarios : IAsyncLifetime
{
    private const string CallerNick = "능선궁수";
    private const string HelperNick = "지원검객";
    private const string Request = "UI_ActionSlotPad.supportRequestButton";
    private const string Response = "UI_ActionSlotPad.supportResponseButton";
    private const string Bubble = "UI_ActionSlotPad.supportRequestedText";
    private const string Pass = "서리바람 고개";
    private const string Boss = "서리갈기 군주";

    // From the foot of the pass, west of the wolves, up to the boss's ridge.
    private static readonly (float X, float Z)[] s_pathToTheRidge = [(-4f, 10f), (-5f, 31f)];

    private Realm? m_realm;

    private Realm Realm => m_realm!;

    public async ValueTask InitializeAsync() => m_realm = await Realm.Open();

    public async ValueTask DisposeAsync() => await Realm.DisposeAsync();

    private Player Enter(string nick, uint charIndex, IReadOnlyCollection<long>? except = null) =>
        FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = charIndex, Nick = nick, Level = 30 },
            SandboxRules.SECOND_MAP_EMPIRE, window: false, except: except,
            seeded: row => row.LastFieldMapIndex = SandboxRules.SECOND_MAP_EMPIRE);

    private T Read<T>(string nick, Func<Ostrel.Sandbox.Game.Player, T> read)
    {
        var world = Realm.Servers.World;
        lock (world.Sync)
            return read(TwoPlayers.Online(Realm, nick));
    }

    private float Apart()
    {
        var (a, b) = (Read(CallerNick, p => p.Position), Read(HelperNick, p => p.Position));
        return MathF.Sqrt(MathF.Pow(a.fX - b.fX, 2) + MathF.Pow(a.fZ - b.fZ, 2));
    }

    private static void PlayAutomatically(Player player)
    {
        player.Click("Area/PlayType/Manual/Press");
        player.Until(screen => screen.Text("Area/PlayType/Auto/Label") == "자동", timeout: 5, expectation: "automatic play");
    }

    [Fact]
    public void TheBossIsFoughtByTwoPlayersWhomItPaysAndTheCallForSupportBringsTheOther()
    {
        // The caller climbs alone first: the walk reads the one guest online.
        using var caller = Enter(CallerNick, 1000002);
        FieldWalk.Walk(Realm, caller, s_pathToTheRidge, () => caller.Screen.Shows(Request), timeout: 60);
        caller.Until(screen => screen.Shows(Request), timeout: 10, expectation: "the support request beside the boss");
        using var helper = Enter(HelperNick, 1000004, except: [TwoPlayers.Online(Realm, CallerNick).Account.MasterNo]);
        long callerGold = Read(CallerNick, p => p.Character!.Coin), helperGold = Read(HelperNick, p => p.Character!.Coin);
        // Beside the post's watchman the pad offers the talk alone: the helper steps away from him.
        var start = Read(HelperNick, p => p.Position);
        helper.Hold(Key.D, 1.5);
        TwoPlayers.PlayBoth(helper, () => !helper.Screen.Shows("UI_PlayActionButtons.m_NPCTalkBtn") && !Read(HelperNick, p => p.Position).Equals(start),
            "the helper away from the watchman", timeout: 10);

        caller.Click(Request);
        caller.Until(screen => screen.HasText("필드에 있는 아군에게 지원 요청을 하시겠습니까?"), timeout: 10, expectation: "the support question");
        caller.Click("UI_NMessageBox.m_uiTextBtnOk");
        helper.Until(screen => screen.Shows(Response) && screen.Text(Bubble) == CallerNick + "님이 필드보스 토벌 지원요청을 했습니다.", timeout: 15,
            expectation: "the caller's notice and the answer button");
        caller.Until(screen => !screen.Shows(Request), timeout: 10, expectation: "the request spent for its cool time");

        helper.Click(Response);
        TwoPlayers.PlayBoth(helper, () => Apart() < 6, "the helper brought beside the caller", timeout: 60);

        PlayAutomatically(caller);
        PlayAutomatically(helper);
        foreach (var player in new[] { caller, helper })
            player.Until(screen => screen.Shows("UI_BossReward.m_rank"), timeout: 300, expectation: "the boss's kill reward");
        var ranks = new[] { caller, helper }.Select(p => p.Screen.Text("UI_BossReward.m_rank")).Order().ToList();
        Assert.Equal(["1 위", "2 위"], ranks);
        foreach (var player in new[] { caller, helper })
        {
            Assert.EndsWith("%", player.Screen.Text("UI_BossReward.m_damagePercent"), StringComparison.Ordinal);
            player.Until(screen => screen.Elements.Any(e => e.Text?.Contains(Boss + "(이)가 쓰러졌습니다.", StringComparison.Ordinal) == true),
                timeout: 10, expectation: "the notice of the boss's fall");
        }
        Assert.True(Read(CallerNick, p => p.Character!.Coin) > callerGold, "the boss paid the caller nothing");
        Assert.True(Read(HelperNick, p => p.Character!.Coin) > helperGold, "the boss paid the helper nothing");

        caller.Until(screen => screen.Elements.Any(e => e.Text?.Contains("필드 보스 " + Boss + "(이)가 나타났습니다!", StringComparison.Ordinal) == true),
            timeout: FieldBossRules.Reappearance.TotalSeconds + 30, expectation: "the boss announced again", frameTime: 0.5);
        Assert.True(Read(CallerNick, p => p.Field?.MapIndex) == SandboxRules.SECOND_MAP_EMPIRE, "the caller left " + Pass);
    }
}
