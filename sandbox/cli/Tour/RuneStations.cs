using Ostrel.Driver;

namespace Ostrel.Cli.Tour;

/// <summary>The rune shop, reached from the shop page's rune tab.</summary>
internal static class RuneStations
{
    /// <summary>From the shop's first tab to its rune tab, once the assortment and its renewal clock are shown.</summary>
    public static void OpenTheRuneShop(Player player)
    {
        player.Click("룬");
        player.Until(screen => screen.Shows("UI_Shop_Rune.m_uiScrollView/Content/Slot/Buy") && screen.Text("UI_Shop_Rune.m_nextRefreshTime").StartsWith("다음 상점 갱신", StringComparison.Ordinal), timeout: 15);
        player.Wait(1);
    }
}
