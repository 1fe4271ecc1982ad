using Ostrel.Sandbox.Game;
using Ostrel.Scenarios.Field;
using Share;

namespace Ostrel.Scenarios.Items.Ui;

/// <summary>
/// The character screen and its bag opened straight on the seeded archer (see <see cref="ScreenSeat"/>): the worn bow
/// and the bag's tabs as the sandbox holds them, and the sandbox's answer to wearing a piece of armour.
/// <see cref="InventoryScenarios"/> walks the menu's way in.
/// </summary>
public sealed class InventoryScreens(InventoryScreens.Archer seat) : IClassFixture<InventoryScreens.Archer>
{
    private const string Popup = "PopupRight/ItemInfo";

    /// <summary>The archer of <see cref="InventoryScenarios.Archer"/>, its bow worn: the bag is what it brought into the field.</summary>
    public sealed class Archer : ScreenSeat
    {
        protected override E_REALM Side => E_REALM.ALLIANCE;

        protected override uint MapIndex => InventoryScenarios.FIELD;

        protected override CharacterRow Character() => InventoryScenarios.Archer();

        protected override void Seeded(CharacterRow character) => InventoryScenarios.WearTheBow(character);
    }

    [Fact]
    public void TheBagShowsTheSeededGearAndWearingArmourReachesThePreset()
    {
        var player = seat.Open<ScreenStage.Bag>();
        var screen = player.Until(s => s.Shows("Equip_WEAPON/UI_ItemSlot_Cell/Icon/Image") && s.Text("UI_CharacterInfo.m_TextInventorySize") == "5/60",
            timeout: 30, expectation: "the character screen with the bow worn and the five items counted");
        Assert.Contains("장착중", screen.Text("Equip_WEAPON"));

        player.Click("Tabs/방어구");
        player.Until(s => InventoryScenarios.Cells(s) == 3, expectation: "three pieces of armour in the grid");
        player.Click("Inventory/Content/Slot/Holder/UI_ItemSlot_Cell/Icon/Image");
        var popup = player.Until(s => s.Shows(Popup + "/Row/Holder"), expectation: "the item popup on the right");
        Assert.Equal("장착", popup.Text(Popup + "/Buttons/Bottom/Equip"));
        player.Click(Popup + "/Buttons/Bottom/Equip");
        player.Until(s => !s.Shows(Popup + "/Row/Holder") && InventoryScenarios.WornCount(s) == 2, timeout: 10, expectation: "the armour worn");
        Assert.Equal(2, InventoryScenarios.Worn(InventoryScenarios.CharacterOf(seat.Realm)).Count(serial => serial != 0));
    }
}
