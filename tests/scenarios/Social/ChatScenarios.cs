using Ostrel.Driver;
using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;
using Member = Ostrel.Sandbox.Game.Player;
using Player = Ostrel.Driver.Player;

namespace Ostrel.Scenarios.Social;

/// <summary>
/// Two players of one realm stand in the same field: one types a greeting in the chat window and sends it, and the
/// other reads it in its compact chat panel and in a balloon over the speaker.
/// </summary>
public sealed class ChatScenarios : RealmScenario
{
    private const string Speaker = "인사하는기사";
    private const string Listener = "듣는수호자";
    private const string Greeting = "안녕하세요";
    private const string Balloon = "UI_SpeechBalloon";

    private Member Online(string nick) => TwoPlayers.Online(Realm, nick);

    /// <summary>Both players' chat connections listen on the field both stand in.</summary>
    private bool BothListenOnTheField(Member speaker, Member listener)
    {
        long fieldSn;
        lock (Realm.Servers.World.Sync)
            fieldSn = speaker.Field?.FieldSn ?? 0;
        string topic = "fl/" + fieldSn;
        return fieldSn != 0 && Realm.Servers.Chat.Listens(speaker.User!.UserNo, topic) && Realm.Servers.Chat.Listens(listener.User!.UserNo, topic);
    }

    [Fact]
    public void AGreetingTypedByOnePlayerShowsInTheOthersChatAndOverTheSpeaker()
    {
        using var speaker = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Speaker, Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: false, frameTime: FieldEntrance.WindowFrameTime);
        var speakerMember = Online(Speaker);
        using var listener = FieldEntrance.Enter(Realm, E_REALM.EMPIRE, new CharacterRow { CharIndex = 1000004, Nick = Listener, Level = 10 },
            SandboxRules.FIRST_MAP_EMPIRE, window: true, except: [speakerMember.Account.MasterNo], frameTime: FieldEntrance.WindowFrameTime);
        var listenerMember = Online(Listener);
        TwoPlayers.PlayBoth(speaker, () => BothListenOnTheField(speakerMember, listenerMember), "both chat connections on the field's topic");

        speaker.Click("UI_ChatSimple.m_ScrollView");
        speaker.Until(screen => screen.Shows("Send"), timeout: 10);
        speaker.Click("UI_Chat.m_inputField");
        speaker.Type(Greeting);
        speaker.Click("Send");

        string line = "[필드] " + Speaker + " : " + Greeting;
        listener.Until(screen => CompactChat.Shows(screen, line), timeout: 20, expectation: "the greeting in the listener's chat panel");
        listener.Until(screen => screen.Shows(Balloon) && screen.Text(Balloon).Contains(Greeting, StringComparison.Ordinal),
            timeout: 10, expectation: "a balloon with the greeting over the speaker");
        ScenarioPictures.Capture(listener, "chat-greeting.png");

        // The speaker reads its own line too, and the balloon goes after its five seconds.
        speaker.Until(screen => CompactChat.Shows(screen, line), timeout: 10, expectation: "the greeting in the speaker's own chat strip");
        listener.Until(screen => !screen.Shows(Balloon), timeout: 10, expectation: "the balloon gone after its time");
    }
}
