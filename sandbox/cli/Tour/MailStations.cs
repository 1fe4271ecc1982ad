using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The mailbox opened from the menu, with the new character's welcome mails, and closed again.</summary>
public static class MailStations
{
    private const string Mailbox = "UI_MailSystem(Clone)";

    public static void OpenTheMailbox(Player player)
    {
        player.Click("ShortcutMenu/MainMenu/IconButton");
        player.Until(screen => screen.Shows("UI_MenuMain(Clone)"), timeout: 10);
        player.Click("Row/Mail");
        player.Until(screen => screen.Shows(Mailbox + "/Frame/Column/Row/Mails/Content/Slot(Clone)/Receive"), timeout: 10);
        player.Wait(1);
    }

    /// <summary>The mailbox's close button, then the back key from the menu to the field.</summary>
    public static void CloseTheMailbox(Player player)
    {
        player.Click(Mailbox + "/Frame/CloseButton");
        player.Until(screen => !screen.Shows(Mailbox) && screen.Shows("UI_MenuMain(Clone)"), timeout: 10);
        player.Press(Hearth.Key.Escape);
        player.Until(screen => !screen.Shows("UI_MenuMain(Clone)") && screen.Shows("ShortcutMenu/MainMenu/IconButton"), timeout: 10);
        player.Wait(0.5);
    }
}
