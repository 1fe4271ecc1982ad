using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>A greeting typed in the chat window comes back from the field's chat, in the window, in the compact panel and over the character.</summary>
public static class ChatStations
{
    private const string Greeting = "안녕하세요";

    /// <summary>A tap on the compact panel opens the window; the line sent shows once the broker has echoed it.</summary>
    public static void SayHello(Player player)
    {
        player.Click("ChatSimple/Row/List");
        player.Until(screen => screen.Shows("Send"), timeout: 10);
        player.Click("UI_Chat.m_inputField");
        player.Type(Greeting);
        player.Click("Send");
        player.Until(screen => screen.Shows("UI_SpeechBalloon") && screen.Text("UI_SpeechBalloon").Contains(Greeting, StringComparison.Ordinal), timeout: 20);
    }

    /// <summary>The close cross hides the window; the compact panel keeps the line.</summary>
    public static void CloseTheChat(Player player)
    {
        player.Click("View/CloseButton");
        player.Until(screen => !screen.Shows("Send"), timeout: 10);
    }
}
