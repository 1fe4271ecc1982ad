using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Arena;

/// <summary>From the first field of the Empire through the main menu and the battle menu to the arena page, ready to be pressed.</summary>
internal static class ArenaEntrance
{
    public const string ScreenLock = "UI_ScreenLock";
    private const string MenuShortcut = "UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton";

    /// <summary>The score the page reads before the entry's record has come.</summary>
    private const string UnansweredScore = "0점";

    /// <param name="seeded">Runs on the challenger's stored row before it plays, under the world's lock.</param>
    /// <param name="frameTime">Seconds of the realm's clock a frame of the challenger's client takes; the driver's own when unset.</param>
    public static Player Enter(Realm realm, CharacterRow challenger, bool window = false, Action<CharacterRow>? seeded = null, double? frameTime = null)
    {
        var player = FieldEntrance.Enter(realm, E_REALM.EMPIRE, challenger, SandboxRules.FIRST_MAP_EMPIRE, window: window, seeded: seeded,
            frameTime: frameTime);
        player.Click(MenuShortcut);
        player.Until(screen => screen.Shows("Battle/Normal"), timeout: 10, expectation: "the menu's battle tile");
        player.Click("Battle/Normal");
        player.Until(screen => screen.Shows(BattleMenuTile.Of("Arena")), timeout: 15, expectation: "the battle menu");
        player.Click(BattleMenuTile.Face("Arena"));
        player.Until(screen => screen.Shows("UI_Arena.m_pageScore") && screen.HasText("결투장"), timeout: 15, expectation: "the arena page");
        // The page first shows the record the client holds before the entry's answer: a score of 0 and, like an
        // unranked player's, the place "0(100%)위". Once the entry's record and place are in, the league list asks for
        // its first page, a frame later at most, and the screen stays covered until that page is in: a click before
        // then is swallowed by the cover. So the page is ready only once the cover has come, after the record, and gone.
        bool asked = false;
        player.Until(screen =>
        {
            bool covered = screen.Shows(ScreenLock);
            bool answered = screen.Text("UI_ArenaScore.m_textRankScore") is { Length: > 0 } score && score != UnansweredScore;
            asked |= covered && answered;
            return asked && !covered && screen.Text("UI_ArenaScore.m_textRanking").EndsWith('위');
        }, timeout: 15, expectation: "the entry's record in and the league list's first page in");
        return player;
    }

    /// <summary>A text as the player reads it, without its colour marks.</summary>
    public static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");

    /// <summary>The seconds a match timer ("mm:ss") reads; 0 for anything else.</summary>
    public static int Seconds(string timer)
    {
        var parts = timer.Split(':');
        if (parts.Length != 2)
            return 0;
        return int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) * 60 + int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The match timer's colour: red is the last seconds' look, white the rest of the match.</summary>
    public static ScreenColor? TimerColor(Screen screen) => screen.Find("UI_PlayArenaStatus.m_timer")?.TextColor;

    /// <summary>Plainly red: a strong red channel over weak green and blue, as no white or gold reads.</summary>
    public static bool IsRed(ScreenColor? color) => color is { } c && c.R >= 200 && c.G <= 110 && c.B <= 110;
}
