using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// Every message a server can send, sent to a player in the field once with a refusal in its result and once with ids
/// no table holds: the client logs what it cannot use and plays on, shows what a refusal means, and no screen lock
/// stays up.
/// </summary>
public sealed class ForgedAnswerScenarios : RealmScenario
{
    private const int SEED = 26;
    private const string ScreenLock = "UI_ScreenLock(Clone)";
    private const string MessageBox = "UI_NMessageBox(Clone)";
    private const string Confirm = "확인";
    private const string Intro = "Intro/Backdrop";
    private const string Select = "CharacterInfo/Row/Select";
    private const string Back = "UI_GameSystemTopBar.m_btnPrevious";

    // Messages that end the field's session by their nature: a move to another server, the server's goodbye, and the
    // new server's refusal to take the character over, which leads back to the login with its notice.
    private static readonly HashSet<string> s_leaving = ["SC_ChangeServer", "SC_ChangedServerIsPrepared", "SC_DisconnectedFromServer"];

    [Fact]
    public void EveryServerMessageRefusedOrNamingUnknownIdsLeavesTheClientPlaying()
    {
        var random = new System.Random(SEED);
        using var player = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = "엉뚱한답", Level = 20 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false);
        player.Until(_ => FieldEntrance.Read(Realm, m => m?.Field?.Roamers.Count > 0), timeout: 30, expectation: "the wolves of the field");
        var faults = new List<string>();
        var skipped = new List<string>();
        int sent = 0;
        foreach (var kind in new[] { AnswerForge.Kind.Refused, AnswerForge.Kind.UnknownIds })
        {
            foreach (var type in AnswerForge.ServerMessages().Where(t => !s_leaving.Contains(t.Name)))
            {
                if (AnswerForge.Build(type, kind, random) is not { } packet)
                {
                    skipped.Add($"{type.Name} {kind}");
                    continue;
                }
                FieldEntrance.Read(Realm, m => m!.Session.Send(packet));
                sent++;
                var what = $"{type.Name} {kind}";
                var logged = Play(player, 0.5);
                foreach (var error in logged.Where(e => e.Contains("Exception", StringComparison.Ordinal)))
                    faults.Add($"{what}: {error}");
                var (settled, notices) = Settle(player);
                // A notice that ends the session leads to the start-up scene once it is closed.
                for (double waited = 0; notices.Count > 0 && waited < 4 && !player.Screen.Shows(Intro); waited += 0.25)
                    Play(player, 0.25);
                if (!settled)
                    faults.Add($"{what}: the screen stays locked or a notice will not close:\n{player.Screen}");
                if (!player.Screen.Shows(Intro) && !FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE))
                {
                    // A refused field entry leads back to the field the player came from.
                    try
                    {
                        player.Until(s => s.Shows(Intro) || FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE) && !s.Shows(ScreenLock), timeout: 30,
                            expectation: "the field again");
                    }
                    catch (ScenarioFailure failure)
                    {
                        faults.Add($"{what}: the player left the field (server: {ServerField()}): {failure.Message}\n" + string.Join("\n", player.LogLines().TakeLast(40)));
                        break;
                    }
                }
                if (player.Screen.Shows(Intro))
                {
                    // A refusal that ends the session says why before it leads back to the login.
                    if (notices.Count == 0)
                    {
                        faults.Add($"{what}: the player left the field with no word of why (server: {ServerField()}):\n{player.Screen}");
                        break;
                    }
                    BackIntoTheField(player);
                }
            }
            if (faults.Count > 0 && faults[^1].Contains("left the field", StringComparison.Ordinal))
                break;
        }
        TestContext.Current.SendDiagnosticMessage($"{sent} forged messages sent; with nothing to forge or not writable so: {string.Join(", ", skipped)}");
        Assert.True(faults.Count == 0, $"seed {SEED}, {sent} messages sent:\n" + string.Join("\n\n", faults));

        // Whatever the answers opened is closed again, and the character still fights.
        for (int back = 0; back < 5 && player.Screen.Shows(Back); back++)
            Play(player, 1, () => player.Click(Back));
        WolfHunt.KillAWolf(Realm, player);
    }

    /// <summary>Plays <paramref name="seconds"/> (after <paramref name="act"/>) and returns what the client logged as errors.</summary>
    private static List<string> Play(Player player, double seconds, Action? act = null)
    {
        var errors = new List<string>();
        var end = player.Seconds + seconds;
        bool acted = act is null;
        while (!acted || player.Seconds < end)
        {
            try
            {
                if (!acted)
                {
                    acted = true;
                    act!();
                }
                else
                    player.Frames(1);
            }
            catch (ScenarioFailure failure) when (failure.Message.StartsWith("the client logged an error", StringComparison.Ordinal))
            {
                errors.Add(failure.Message);
            }
        }
        return errors;
    }

    private string ServerField() => FieldEntrance.Read(Realm, m => m?.Field?.MapIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none");

    private void BackIntoTheField(Player player)
    {
        player.Until(s => s.Shows("Recent/Login") && !s.Shows(ScreenLock), timeout: 30, expectation: "the login");
        player.Click("Recent/Login");
        player.Until(s => s.Shows(Select) && !s.Shows(ScreenLock), timeout: 60, expectation: "the character select");
        player.Click(Select);
        player.Until(_ => FieldEntrance.InField(Realm, SandboxRules.FIRST_MAP_EMPIRE), timeout: 60, expectation: "the character back in its field");
        player.Until(s => !s.Shows(ScreenLock), timeout: 30, expectation: "the field without its screen lock");
    }

    /// <summary>
    /// Closes the notices the answer opened, one after the other, and waits for any screen lock to lift: whether the
    /// screen came free, and what the notices said.
    /// </summary>
    private static (bool Settled, List<string> Notices) Settle(Player player)
    {
        var notices = new List<string>();
        var end = player.Seconds + 15;
        while (player.Seconds < end)
        {
            var screen = player.Screen;
            if (screen.Shows(MessageBox) && screen.HasText(Confirm) && !screen.Shows(ScreenLock))
            {
                notices.Add(string.Join(" | ", screen.Elements.Where(e => e.Path.Contains(MessageBox, StringComparison.Ordinal) && !string.IsNullOrEmpty(e.Text)).Select(e => e.Text)));
                // A window the answer opened over the notice is closed first, as a player would.
                Play(player, 0.3, () =>
                {
                    try
                    {
                        player.Click(Confirm);
                    }
                    catch (ScenarioFailure failure) when (failure.Message.Contains("is covered by", StringComparison.Ordinal))
                    {
                        player.Press(Key.Escape);
                    }
                });
            }
            else if (!screen.Shows(ScreenLock) && !screen.Shows(MessageBox))
                return (true, notices);
            else
                Play(player, 0.3);
        }
        return (false, notices);
    }
}
