using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Items.Ui;

/// <summary>
/// The smithy opened straight on its level-up tab (see <see cref="ScreenSeat"/>): the archer's bow chosen from the bag
/// previews its new level with the automatic materials, and the level-up reaches the bow in the sandbox.
/// <see cref="SmithyScenarios"/> walks the character screen's way in, through the worn bow's popup.
/// </summary>
public sealed class SmithyScreens(SmithyScreens.Smith seat) : IClassFixture<SmithyScreens.Smith>
{
    private const uint BOW = 100301;
    private const uint WEAPON_ESSENCE = 7000101;
    private const string Levelup = "UI_EquipDevelopment_Levelup";
    private const string FirstCell = "Inventory/Content/Slot/Holder/UI_ItemSlot_Cell/Icon/Image";

    /// <summary>An archer with a bow and three weapon essences in its bag, and the gold for a level-up: what it brought into the field.</summary>
    public sealed class Smith : ScreenSeat
    {
        protected override E_REALM Side => E_REALM.ALLIANCE;

        protected override uint MapIndex => 2001;

        protected override CharacterRow Character() => new()
        {
            CharIndex = 1000002,
            Nick = "대장간궁수",
            Level = 10,
            Coin = 10_000,
            Items = [new() { ItemIndex = BOW }, new() { ItemIndex = WEAPON_ESSENCE }, new() { ItemIndex = WEAPON_ESSENCE }, new() { ItemIndex = WEAPON_ESSENCE }],
        };
    }

    [Fact]
    public void TheBowFromTheBagPreviewsItsLevelAndTheLevelUpReachesIt()
    {
        var player = seat.Open<ScreenStage.Smithy>();
        player.Until(s => s.Shows(Levelup) && s.Shows(FirstCell), timeout: 30, expectation: "the smithy's level-up tab beside the bag");
        player.Click(FirstCell);
        player.Until(s => s.Text("ExpectedLevel") == "Lv1/30", timeout: 10, expectation: "the bow chosen at its first level");

        player.Click("Grade1");
        player.Until(s => s.Text("ExpectedLevel") == "Lv4/30", timeout: 5, expectation: "the preview at level 4 with the three essences");
        // The bow is of the first grade too, but never its own material.
        player.Wait(1);
        Assert.Equal("Lv4/30", player.Screen.Text("ExpectedLevel"));
        Assert.Contains("3/20", player.Screen.Text(Levelup));
        player.Click("Request");
        player.Until(s => s.Shows("UI_CharacterInfo/ItemInfo/Row/Holder"), timeout: 10, expectation: "the levelled bow's popup");
        Assert.Equal(4, seat.Read(c => c.Items.Single(i => i.ItemIndex == BOW).Level));
        Assert.Equal(0, seat.Read(c => c.Items.Count(i => i.ItemIndex == WEAPON_ESSENCE)));
    }
}
