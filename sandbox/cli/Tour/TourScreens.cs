using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>Where the tour's player is, read off the screen.</summary>
public static class TourScreens
{
    public const string LoginChoice = "게스트로 시작";
    public const string DownloadQuestion = "추가 리소스를 다운받습니다";

    /// <summary>The login screen's button for the server used last time.</summary>
    public const string RecentLogin = "Recent/Login";

    /// <summary>The main scene is up behind its loading picture, with start-up gone.</summary>
    public static bool InMain(Screen screen) => !screen.Shows("Intro") && screen.Shows("UIRoot/USER/DIALOG/LoadingImage");

    /// <summary>The account's answer has taken the loading pictures away: the character-select scene shows.</summary>
    public static bool InCharacterSelect(Screen screen) =>
        !screen.Shows("Intro") && !screen.Shows("UIRoot/USER/DIALOG/LoadingImage") && !screen.Shows("UI_LoadScene");

    /// <summary>The play switch's three states, in the order its presses go round them.</summary>
    public static readonly string[] PlayRound = ["Manual", "Auto", "AutoNormalAttack"];

    /// <summary>The state the play switch shows, or none while it is not on screen.</summary>
    public static string? PlayState(Screen screen) => PlayRound.FirstOrDefault(state => screen.Shows($"PlayType/{state}/Press"));

    /// <summary>
    /// A growth notice is on screen: the attack and defence totals or the skill points a level-up brought. A piece worn
    /// may raise the defence alone, whose notice shows only that line.
    /// </summary>
    public static bool ShowsGrowthNotice(Screen screen) =>
        screen.Elements.Any(e => e.Text is { } text && (text.Contains(UI_StatusGrowth.ATTACK_LABEL, StringComparison.Ordinal)
            || text.Contains(UI_StatusGrowth.DEFENCE_LABEL, StringComparison.Ordinal) || text.StartsWith("스킬 포인트", StringComparison.Ordinal)));

    /// <summary>Plays on until the level-ups' growth notices have faded, which they do by themselves.</summary>
    public static void WaitOutGrowthNotices(Player player, double timeout = 60) =>
        player.Until(screen => !ShowsGrowthNotice(screen), timeout, "the growth notices faded", frameTime: TourRun.WaitingFrameTime);

    /// <summary>The card of a dropped piece better than what is worn, which stands under the top right buttons until it is worn.</summary>
    public const string EquipCard = "UI_EquipDirectlyItem";

    /// <summary>The floating numbers over the struck, for the player and for everyone else.</summary>
    private static readonly string[] s_numbers = ["UI_Damage", "UI_Damage_Player"];

    /// <summary>
    /// Wears a piece whose card is up, as a player would, so that the card leaves the top right of the field.
    /// </summary>
    public static void WearTheOfferedPiece(Player player)
    {
        for (int tries = 0; tries < 3 && player.Screen.Shows(EquipCard); tries++)
        {
            player.Click(EquipCard + "/Contents/Equip");
            player.Wait(1);
        }
    }

    /// <summary>Whether a floating number is up anywhere.</summary>
    public static bool ShowsNumber(Screen screen) => screen.Elements.Any(e => s_numbers.Any(e.Under));

    /// <summary>Window pixels kept clear between two floating numbers, so that each reads as a number of its own.</summary>
    private const float NumberGap = 4f;

    /// <summary>
    /// Every floating number up, each as the rectangle around its shown parts. A number's parts are drawn one after
    /// another, its sign first, then its digits from the left, then its suffix; a part that does not come after the one
    /// before it starts the next number, even where two numbers lie on one spot.
    /// </summary>
    public static List<(float Left, float Top, float Right, float Bottom)> Numbers(Screen screen)
    {
        var numbers = new List<(float Left, float Top, float Right, float Bottom)>();
        var last = int.MaxValue;
        foreach (var part in screen.Elements.Where(e => s_numbers.Any(e.Under)))
        {
            var order = PartOrder(part.Name);
            (float, float, float, float) box = (part.X, part.Y, part.X + part.Width, part.Y + part.Height);
            if (order <= last)
                numbers.Add(box);
            else
            {
                var (left, top, right, bottom) = numbers[^1];
                numbers[^1] = (MathF.Min(left, part.X), MathF.Min(top, part.Y), MathF.Max(right, part.X + part.Width), MathF.Max(bottom, part.Y + part.Height));
            }
            last = order;
        }
        return numbers;
    }

    /// <summary>Where a part stands among its number's parts; the digits are named by their place from the left.</summary>
    private static int PartOrder(string name) => name switch
    {
        "Sign" => 0,
        "Suffix" => int.MaxValue - 1,
        _ when name.StartsWith("Digit", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5), out int place) => 1 + place,
        _ => int.MaxValue - 1,
    };

    /// <summary>Whether every floating number up stands clear of every other, none touching the next.</summary>
    public static bool NumbersApart(Screen screen)
    {
        var numbers = Numbers(screen);
        for (int i = 0; i < numbers.Count; i++)
        {
            for (int j = 0; j < i; j++)
            {
                var (a, b) = (numbers[i], numbers[j]);
                if (a.Left < b.Right + NumberGap && b.Left < a.Right + NumberGap && a.Top < b.Bottom + NumberGap && b.Top < a.Bottom + NumberGap)
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether a floating number lies partly under something of the screen named <paramref name="hud"/>.</summary>
    public static bool NumberUnder(Screen screen, string hud)
    {
        var numbers = screen.Elements.Where(e => s_numbers.Any(e.Under)).ToList();
        return numbers.Count > 0 && screen.Elements.Where(e => e.Under(hud)).Any(frame => numbers.Any(number => number.Overlaps(frame)));
    }
}
