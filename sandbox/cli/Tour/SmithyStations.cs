using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The smithy of the character screen, reached from the worn weapon's popup, and left again with the top bar's back button.</summary>
public static class SmithyStations
{
    private const string Popup = "PopupLeft/ItemInfo";

    /// <summary>The worn weapon, its popup, and its level-up: the smithy opens on it.</summary>
    public static void OpenTheSmithy(Player player)
    {
        player.Click("Equip_WEAPON/UI_ItemSlot_Cell/Icon/Image");
        var popup = player.Until(screen => screen.Shows(Popup + "/Row/Holder"), timeout: 10);
        player.Click(popup.Elements.First(e => e.Path.Contains(Popup, StringComparison.Ordinal) && e.Text == "레벨업").Path);
        player.Until(screen => screen.Shows("Levelup") && screen.Text("ExpectedLevel").StartsWith("Lv", StringComparison.Ordinal), timeout: 10);
        player.Linger(1);
    }

    /// <summary>The top bar's back button leaves the smithy for the character screen's equipment.</summary>
    public static void LeaveTheSmithy(Player player)
    {
        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        player.Until(screen => !screen.Shows("Levelup") && screen.Shows("Equip_WEAPON"), timeout: 10);
        player.Linger(0.5);
    }
}
