using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The mailbox opened from the menu, with the new character's welcome mails, and closed again.</summary>
public static class MailStations
{
    private const string Mailbox = "UI_MailSystem";

    public static void OpenTheMailbox(Player player)
    {
        player.Click("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton");
        player.Until(screen => screen.Shows("UI_MenuMain"), timeout: 10);
        player.Click("UI_MenuMain//Mail");
        player.Until(screen => screen.Shows("UI_Board_Mail.m_retrieveItemButton"), timeout: 10);
        player.Linger(1);
    }

    /// <summary>The mailbox's close button, then the back key from the menu to the field.</summary>
    public static void CloseTheMailbox(Player player)
    {
        player.Click(Mailbox + "//CloseButton");
        player.Until(screen => !screen.Shows(Mailbox) && screen.Shows("UI_MenuMain"), timeout: 10);
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_MenuMain") && screen.Shows("UI_PlayButtonSystem.m_ShortcutMenuButtons[1]/IconButton"), timeout: 10);
        player.Linger(0.5);
    }
}
