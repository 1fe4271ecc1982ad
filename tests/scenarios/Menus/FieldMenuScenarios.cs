using Key = Hearth.Key;
using Ostrel.Content;
using Ostrel.Content.Layouts.Menus;
using Ostrel.Driver;
using Ostrel.Scenarios.Field;

namespace Ostrel.Scenarios.Menus;

/// <summary>
/// The menu opened in the sample field: the field is blurred behind it, the top bar's titles, currencies and shortcuts
/// follow each page, and the back key walks back to the field.
/// </summary>
public sealed class FieldMenuScenarios : RealmScenario
{
    private const string MenuButton = "Menu/Button/IconButton";
    private const string Menu = "UI_MenuMain";
    private const string Blurred = "UIRoot/BluredScene";
    private const string TopBar = "UI_GameSystemTopBar";
    private const string Title = "UI_GameSystemTopBar.m_txtPageCurrentTitle";
    private const string PrevTitle = "UI_GameSystemTopBar.m_txtPagePrevTitle";

    [Fact]
    public void TheMenuOpensOverTheBlurredFieldItsPagesLeadTheTopBarAndTheBackKeyWalksBack()
    {
        using var player = Realm.Join(new PlayerOptions { Setup = typeof(FieldMenuScreen) });
        var field = player.Until(screen => screen.Shows(MenuButton), timeout: 30);
        Assert.False(field.Shows(Blurred));
        Assert.False(field.Shows(TopBar));

        player.Click(MenuButton);
        var menu = player.Until(screen => screen.Shows(Menu) && screen.Text(Title) == "메뉴");
        Assert.True(menu.Shows(Blurred));
        Assert.False(menu.Shows(MenuButton));
        Assert.Equal("", menu.Text(PrevTitle));
        AssertShortcuts(menu);
        // The menu counts quest tickets beside the purse; the stand-in ticket model knows of none yet.
        Assert.Equal(["1,284,500", "3,260", "0", "0/0"], Amounts(menu));
        Assert.False(menu.Shows("InventoryFull"), "no character's bag is known, so none is full");

        player.Click("Achievement/Normal");
        var page = player.Until(screen => screen.Shows("UI_Achieve") && screen.Text(PrevTitle) == "메뉴");
        Assert.False(page.Shows(Menu));
        Assert.False(page.Shows("UI_ScreenLock"), "the lock goes once the page's screen is in");
        Assert.True(page.Shows(Blurred));
        Assert.False(page.Shows(MenuButton));
        Assert.Equal("업적", page.Text(Title));
        AssertShortcuts(page);
        Assert.Equal(["1,284,500", "3,260", "0"], Amounts(page));

        player.Click("UI_GameSystemTopBar.m_btnPrevious");
        var back = player.Until(screen => screen.Shows(Menu) && screen.Text(Title) == "메뉴");
        Assert.True(back.Shows(Blurred));
        Assert.Equal("", back.Text(PrevTitle));
        Assert.Equal(4, Amounts(back).Count);

        player.Press(Key.Escape);
        var closed = player.Until(screen => !screen.Shows(Menu) && !screen.Shows(TopBar));
        Assert.False(closed.Shows(Blurred));
        Assert.True(closed.Shows(MenuButton));
    }

    [Fact]
    public void TheWindowShowsTheMenuOverTheBlurredField()
    {
        using var player = Realm.Join(new PlayerOptions { Window = true, Setup = typeof(FieldMenuScreen), FrameTime = FieldEntrance.WindowFrameTime });
        player.Until(screen => screen.Shows(MenuButton), timeout: 30);
        // The walkers stroll a moment, so the shot is of a field under way.
        player.Wait(1);
        player.Click(MenuButton);
        player.Until(screen => screen.Shows(Menu) && screen.Text(Title) == "메뉴");
        // The page fades in over half a second and the backdrop over one.
        player.Wait(1.2);
        var picture = Path.Combine(ContentBuild.RepositoryRoot(), "artifacts", "scenarios", "menu-over-field.png");
        Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
        File.Delete(picture);
        player.Capture(picture);
        Assert.True(new FileInfo(picture).Length > 0);
    }

    /// <summary>The amounts of the currency slots the page shows, left to right.</summary>
    private static List<string> Amounts(Screen screen) =>
        [.. Enumerable.Range(0, CurrencyBarLayout.SlotCount).Where(i => screen.Shows($"UI_CurrencyCollection.m_currencySlots[{i}].m_root"))
            .Select(i => screen.Text($"UI_CurrencyCollection.m_currencySlots[{i}].m_count"))];

    /// <summary>Every page of the menu keeps the exit, option and mail shortcuts and the back button.</summary>
    private static void AssertShortcuts(Screen screen)
    {
        foreach (var shortcut in new[] { "Exit", "Option", "Mail", "Back" })
            Assert.True(screen.Shows(TopBar + "/" + shortcut), shortcut);
    }
}
