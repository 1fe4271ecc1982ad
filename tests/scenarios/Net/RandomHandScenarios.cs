using Hearth;
using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Net;

/// <summary>
/// A careless hand on the game for 20,000 input events from the field on: clicks on whatever shows and anywhere,
/// drags, keys, typing and the wheel, over every screen they open. The client logs no exception, no screen lock stays
/// up, and the player ends in the game or is told why it left.
/// </summary>
public sealed class RandomHandScenarios : RealmScenario
{
    private const int SEED = 20_001;
    // Another seed for a run by hand, e.g. RANDOM_HAND_SEED=20002; unset, the hand takes its own course every time.
    private const string SEED_VARIABLE = "RANDOM_HAND_SEED";
    private const int EVENTS = 20_000;
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;
    private const string ScreenLock = "UI_ScreenLock";
    private const string Select = "UI_CharacterCreate.m_PanelCharacterInfo.m_ButtonSelect";
    private const string RecentLogin = "Recent/Login";
    // The start of an account logged out: the login is asked for again, as a guest.
    private const string GuestStart = "게스트로 시작";
    // The longest a lock may stand with the hand still going: a request's lock lapses well within it.
    private const double LONGEST_LOCK = 20;
    private const int LOOK_EVERY = 12;

    private static readonly Key[] s_keys =
    [
        Key.Escape, Key.Enter, Key.Space, Key.Tab, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down,
        Key.W, Key.A, Key.S, Key.D, Key.I, Key.M, Key.Q, Key.D1, Key.D2, Key.D3, Key.D4,
    ];

    private static readonly string[] s_texts = ["가나다", "x", "1234", "끊긴궁수", "   ", "<b>", "%s{0}", "😀"];

    [Fact]
    public void TwentyThousandRandomEventsLeaveNoExceptionNoLastingLockAndThePlayerInTheGame()
    {
        // The hand's course follows what the screens show when, so its start stays the whole first start it was
        // seen through: after a shorter start the same seed leads the character elsewhere before the game quits.
        var (folder, _) = FirstStart(E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000002, Nick = "막손", Level = 20 }, walk: true);
        var player = BackInField(folder, SandboxRules.FIRST_MAP_EMPIRE);
        int seed = HandSeed();
        var random = new System.Random(seed);
        var record = new HandRecord();
        var faults = new List<string>();
        var opened = new HashSet<string>(StringComparer.Ordinal);
        int events = 0, gestures = 0, restarts = 0;
        double lockedSince = -1;
        IReadOnlyList<ScreenElement> shown = [];
        try
        {
            while (events < EVENTS && faults.Count == 0)
            {
                if (gestures++ % LOOK_EVERY == 0)
                {
                    var screen = player.Screen;
                    shown = screen.Elements;
                    var screens = new SortedSet<string>(StringComparer.Ordinal);
                    foreach (var element in shown)
                        screens.Add(ScreenOf(element.Path));
                    opened.UnionWith(screens);
                    record.Looked(screens);
                    bool locked = screen.Shows(ScreenLock);
                    lockedSince = !locked ? -1 : lockedSince < 0 ? player.Seconds : lockedSince;
                    if (locked && player.Seconds - lockedSince > LONGEST_LOCK)
                        faults.Add($"after {events} events the screen lock stood over {LONGEST_LOCK} s:\n{screen}\n{record.Tell(folder)}");
                }
                var gesture = Gesture(random, shown);
                record.Note(gestures, events, player.Seconds, HandRecord.Describe(gesture, player.ElementAt));
                events += gesture.Length;
                try
                {
                    if (gesture.Length == 0)
                        player.Frames(random.Next(5, 30));
                    else
                        player.Give(gesture);
                }
                catch (ScenarioFailure failure) when (failure.Message.StartsWith("the client logged an error", StringComparison.Ordinal))
                {
                    if (failure.Message.Contains("Exception", StringComparison.Ordinal))
                        faults.Add($"after {events} events: {failure.Message}\n{record.Tell(folder)}");
                }
                catch (ScenarioFailure failure) when (failure.Message.StartsWith("the client has ended", StringComparison.Ordinal))
                {
                    // The hand found the way out of the game: the player starts it again and plays on, in whichever
                    // field the hand had taken the character to.
                    player.Dispose();
                    Assert.True(++restarts < 20, "the hand left the game too often to cover its screens");
                    player = BackInGame(folder, out bool playing);
                    if (!playing)
                        break;
                    lockedSince = -1;
                }
            }
            Assert.True(faults.Count == 0, $"seed {seed}:\n" + string.Join("\n\n", faults));

            // The hand lets go: within a while the screen is free, and the player is in the game or back at its start.
            var end = player.Until(s => !s.Shows(ScreenLock), timeout: LONGEST_LOCK, expectation: "the screen lock gone once the hand let go");
            Assert.True(end.Shows("GameApp") || end.Shows("Intro"), "neither the game nor its start shows:\n" + end);
            TestContext.Current.SendDiagnosticMessage($"{events} events, {restarts} restarts; screens seen: {string.Join(", ", opened.Order(StringComparer.Ordinal))}");
        }
        finally
        {
            player.Dispose();
        }
    }

    private static int HandSeed() =>
        int.TryParse(Environment.GetEnvironmentVariable(SEED_VARIABLE), System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out int seed) ? seed : SEED;

    /// <summary>
    /// Starts the client again and plays the character into the field the hand left it in. A hand that went back to
    /// the realms before it quit finds them asked for again, and chooses the character's own. A hand that logged out
    /// and in as a new guest before it quit comes back to an account with no character: its course ends in that
    /// lobby, <paramref name="playing"/> false. So does a hand that logged out and quit: the start asks for a login.
    /// </summary>
    private Player BackInGame(string folder, out bool playing)
    {
        var player = Realm.Join(new PlayerOptions { DataFolder = folder });
        var start = player.Until(screen => screen.Shows(RecentLogin) || screen.HasText(GuestStart), timeout: 30,
            expectation: "the recent login, or the login asked for after a logout");
        if (!start.Shows(RecentLogin))
        {
            playing = false;
            return player;
        }
        player.Click(RecentLogin);
        var lobby = player.Until(screen => screen.Shows(Select) || screen.Shows("Realms/Empire"), timeout: 60, expectation: "the character or the realms");
        if (!lobby.Shows(Select))
        {
            player.Click("Realms/Empire");
            player.Until(screen => screen.Shows("Next"), timeout: 30);
            player.Click("Next");
            var classes = player.Until(screen => screen.Shows(Select) || screen.Shows("CharacterInfo/Row/Create"), timeout: 60,
                expectation: "the character, or creation, once its realm is chosen");
            if (!classes.Shows(Select))
            {
                playing = false;
                return player;
            }
        }
        player.Click(Select);
        player.Until(_ => FieldEntrance.Read(Realm, guest => guest?.Field is not null), timeout: 60, expectation: "the character back in a field");
        playing = true;
        return player;
    }

    // The window or page an element belongs to: the first copy of a layout on its path, or its root.
    private static string ScreenOf(string path)
    {
        foreach (var part in path.Split('/'))
        {
            if (part.EndsWith(ScreenElement.CopyMark, StringComparison.Ordinal))
                return part;
        }
        return path.Split('/')[0];
    }

    /// <summary>The events of one gesture, given in one frame; none for a pause of a few frames.</summary>
    private static PlayerInput[] Gesture(System.Random random, IReadOnlyList<ScreenElement> shown)
    {
        int pick = random.Next(100);
        var (x, y) = ((float)random.Next(WIDTH), (float)random.Next(HEIGHT));
        if (pick < 50 && shown.Count > 0)
        {
            // Mostly on what can be pressed, now and then on any element.
            var buttons = shown.Where(e => e.Kind.Contains("Button", StringComparison.Ordinal) || e.Kind.Contains("Toggle", StringComparison.Ordinal)).ToList();
            var target = buttons.Count > 0 && random.Next(4) > 0 ? buttons[random.Next(buttons.Count)] : shown[random.Next(shown.Count)];
            (x, y) = (target.CenterX, target.CenterY);
        }
        if (pick < 65)
            return [new(PlayerInputKind.PointerMove, x, y), new(PlayerInputKind.PointerDown, x, y), new(PlayerInputKind.PointerUp, x, y)];
        if (pick < 75)
        {
            var (dx, dy) = (random.Next(-300, 300), random.Next(-200, 200));
            return [new(PlayerInputKind.PointerMove, x, y), new(PlayerInputKind.PointerDown, x, y),
                new(PlayerInputKind.PointerMove, x + dx / 2f, y + dy / 2f), new(PlayerInputKind.PointerMove, x + dx, y + dy),
                new(PlayerInputKind.PointerUp, x + dx, y + dy)];
        }
        if (pick < 90)
        {
            var key = (int)s_keys[random.Next(s_keys.Length)];
            return [new(PlayerInputKind.KeyDown, Key: key), new(PlayerInputKind.KeyUp, Key: key)];
        }
        if (pick < 94)
            return [new(PlayerInputKind.Type, Text: s_texts[random.Next(s_texts.Length)])];
        if (pick < 97)
            return [new(PlayerInputKind.PointerMove, x, y), new(PlayerInputKind.Wheel, x, y, Wheel: random.Next(-3, 4))];
        return [];
    }
}
