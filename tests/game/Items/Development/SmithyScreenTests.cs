/*
 * Plays both sides of the smithy's requests. A test puts items in the bag, builds a screen and
 * calls its click method, then either passes a server answer to Receive or lets time run until the
 * request's PacketLock lapses. On the tabs a request also starts an effecting state, which holds
 * the back key; the tests check when that ends and what is left in the slots, the bag and the
 * models. A test that sends a request opens a game session first. Locks, growth models and tables
 * are shared by all tests, so Dispose resets them.
 */
using Ostrel.DataTypes;
using Ostrel.Tests.Net;
using Ostrel.UI;
using Share;
using static Ostrel.Tests.Items.Ui.ItemUiParts;

namespace Ostrel.Tests.Items.Development;

/// <summary>
/// The smithy's screens against answers from the server: the enchant popup's proficiency and refusals, and the tabs
/// giving the screen back after a refused or unanswered request, their presentations' colours and refund notice, and the
/// panel switching between its tabs.
/// </summary>
public sealed class SmithyScreenTests : TrafficFixture, IDisposable
{
    private readonly ItemWorld m_world;

    public SmithyScreenTests()
    {
        m_world = new ItemWorld();
        SmithyTables.Write();
        // A known balance, so a test can tell that a refused or unanswered request took no coins.
        UserDataStorage.AccountInfo.Value.SelectedRealm!.Coin = 10_000;
    }

    /// <summary>
    /// A lock belongs to its packet type, not to a screen, so one left closed would stop the same
    /// request in a later test. The models are emptied before the tables and the bag they refer to
    /// are taken away, and the base is disposed last by an explicit call.
    /// </summary>
    void IDisposable.Dispose()
    {
        PacketLock<CS_ItemGrowLv>.Unlock();
        PacketLock<CS_ItemGrowOverLv>.Unlock();
        PacketLock<CS_ItemMagicEnchant>.Unlock();
        PacketLock<CS_ItemGrowUpgrade>.Unlock();
        PacketLock<CS_ItemGrowCompose>.Unlock();
        UserDataStorage.ItemGrowInfo_LevelUp.Value.Clear();
        UserDataStorage.ItemGrowInfo_Upgrade.Value.Clear();
        UserDataStorage.ItemGrowInfo_Compose.Value.Clear();
        UserDataStorage.ItemGrowInfo_OverLevel.Value.Clear();
        SmithyTables.Clear();
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Goes into the shared archer data that the popup reads, so tests set it before they call
    /// Enchant.
    /// </summary>
    private static void Proficiency(int level) => ItemWorld.ArcherData.FreeEnchantLevel = level;

    /// <summary>
    /// Puts a bow with this enchant level into the bag and opens the popup on it by serial, since
    /// the popup looks the item up itself.
    /// </summary>
    private UI_Enchant_Popup Enchant(int itemLevel)
    {
        var bow = m_world.Push(m_world.Record(ItemWorld.Bow) with { magicEnchantLv = (byte)itemLevel })[0];
        var popup = Build<UI_Enchant_Popup>();
        popup.UpdateView(bow.i64ItemSerial);
        return popup;
    }

    /// <summary>
    /// The text depends on the proficiency and not on the item: 9 announces 25% and 3 announces
    /// 10%, the latter even with the item already at its limit. At 10 there is no next proficiency,
    /// so the text is empty.
    /// </summary>
    [Theory]
    [InlineData(3, 9, "최대 +25% 장비 능력 증가 가능")]
    [InlineData(3, 10, "")]
    [InlineData(3, 3, "최대 +10% 장비 능력 증가 가능")]
    public void TheNextProficiencysBonusIsLeftOutOnlyAtTheTopProficiency(int itemLevel, int proficiency, string next)
    {
        Proficiency(proficiency);
        var popup = Enchant(itemLevel);
        Assert.Equal(next, popup.m_nextEnchantStatText!.Text);
        Assert.Equal(string.Format(UI_Enchant_Popup.PROFICIENCY_RANGE_TEXT, proficiency, 10), popup.m_enchantLevelDescText!.Text);
    }

    [Fact]
    public void AnItemAtTheProficiencyCannotBeEnchantedAndSaysSo()
    {
        Proficiency(3);
        var popup = Enchant(3);
        // The item's level 3 equals the proficiency, so the button stays in place but cannot be
        // pressed, while the materials are still listed.
        Assert.False(popup.m_levelUpButton!.Interactable);
        Assert.True(Shown(popup.m_notEnoughLevel));
        Assert.Equal(UI_Enchant_Popup.SHORT_COLOUR, popup.m_nextItemDesc!.Color);
        Assert.True(Shown(popup.m_materialInfo));
    }

    [Fact]
    public void AtTheTablesTopTheButtonMakesWayForTheTopTextWithoutANotice()
    {
        Proficiency(10);
        var popup = Enchant(10);
        // Here the button is hidden, not just disabled as it is at the proficiency limit.
        Assert.False(Shown(popup.m_levelUpButton));
        Assert.True(Shown(popup.m_levelMaxText));
        // The item is at its proficiency here too, but the top of the table takes precedence and
        // the notice about the proficiency stays away.
        Assert.False(Shown(popup.m_notEnoughLevel));
        // The price label is still filled in, although the button is gone.
        Assert.Equal("1,000", popup.m_levelUpPrice!.Text);
    }

    [Fact]
    public void ARefusedEnchantSaysWhyAndChangesNothing()
    {
        var session = OpenGameSession();
        Proficiency(5);
        // Level 1 is below the proficiency of 5, so the click is allowed to send its request.
        var popup = Enchant(1);
        popup.OnClickEnchant();
        Assert.True(PacketLock<CS_ItemMagicEnchant>.IsLock);
        // The refusal carries level 2 all the same; the popup has to go by the result, and the
        // item stays at level 1 below.
        Receive(session, new SC_ItemMagicEnchant { result = E_RESULT.FAILED_NOT_ENOUGH_COIN, itemSerial = popup.m_itemSerial, magicEnchantLevel = 2 });
        Assert.False(PacketLock<CS_ItemMagicEnchant>.IsLock);
        Assert.Equal(ErrorMessageTable.instance.GetFullDescription(E_RESULT.FAILED_NOT_ENOUGH_COIN), ShownBox?.Text);
        Assert.Equal(1, ItemWorld.Inventory.GetItemClientData(popup.m_itemSerial)!.EnchantLevel);
    }

    [Fact]
    public void ARefusedLevelUpGivesTheBackKeyAndTheMainItemBack()
    {
        var session = OpenGameSession();
        var bag = m_world.Push(m_world.Record(ItemWorld.Bow), m_world.Record(ItemWorld.Essence));
        var tab = Build<UI_EquipDevelopment_Levelup>();
        tab.SetMainItem(ItemWorld.Inventory.GetItemClientData(bag[0].i64ItemSerial));
        tab.AddMaterialItem(ItemWorld.Inventory.GetItemClientData(bag[1].i64ItemSerial));
        tab.OnClickItemLevelUp();
        Assert.True(tab.IsEffecting);
        // The click empties the main slot while the request is pending, so finding the item there
        // again after the refusal means that it was put back.
        Assert.Null(tab.GetMainItem());
        Receive(session, new SC_ItemGrowLv { eResult = E_RESULT.FAILED_NOT_ENOUGH_COIN, itemSerialMain = bag[0].i64ItemSerial, itemSerialMaterialArr = [] });
        Assert.False(tab.IsEffecting);
        Assert.Equal(bag[0].i64ItemSerial, tab.GetMainItem()?.Serial);
        // The chosen material survives the refusal as well, so the player can try again without
        // choosing it anew.
        Assert.Equal([bag[1].i64ItemSerial], UserDataStorage.ItemGrowInfo_LevelUp.Value.SubItemSerials);
    }

    [Fact]
    public void AnUnansweredLevelUpGivesTheScreenBackWhenItsLockLapses()
    {
        OpenGameSession();
        var bag = m_world.Push(m_world.Record(ItemWorld.Bow), m_world.Record(ItemWorld.Essence));
        var tab = Build<UI_EquipDevelopment_Levelup>();
        tab.SetMainItem(ItemWorld.Inventory.GetItemClientData(bag[0].i64ItemSerial));
        tab.AddMaterialItem(ItemWorld.Inventory.GetItemClientData(bag[1].i64ItemSerial));
        tab.OnClickItemLevelUp();
        Assert.True(tab.IsEffecting);
        // No answer is given. One second more than the lock's waiting time makes it lapse, and
        // that alone has to release the tab and bring the main item back.
        Host.RunFor(PacketLock<CS_ItemGrowLv>.WAIT_SECONDS + 1);
        Assert.False(tab.IsEffecting);
        Assert.Equal(bag[0].i64ItemSerial, tab.GetMainItem()?.Serial);
    }

    /// <summary>
    /// Fills the new item field of a refused answer: every value is the default, but the two arrays
    /// exist with six entries each.
    /// </summary>
    private static InvenItem NoItem => new() { pOptionIndex = new uint[6], bonusOptions = new byte[6] };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedOrUnansweredUpgradeKeepsItsItemAndGivesTheBackKeyBack(bool answered)
    {
        var session = OpenGameSession();
        // Gives the neck an item to become. Together with level 30 and the three stones it costs,
        // this makes the button usable.
        ItemDataTable.instance.GetItemFromPool(ItemWorld.Neck)!.nextGradeItemIndex = ItemWorld.Ring;
        var bag = m_world.Push(m_world.Record(ItemWorld.Neck, level: 30), m_world.Record(ItemWorld.Stone, stack: 3));
        var tab = Build<UI_EquipDevelopment_Upgrade>();
        tab.SetMainItem(ItemWorld.Inventory.GetItemClientData(bag[0].i64ItemSerial));
        Assert.True(tab.m_doButton!.Interactable);
        tab.OnClickItemUpgrade();
        Assert.True(tab.IsEffecting);

        // Both ways have to leave the same state behind; only the refusal also shows a message.
        if (answered)
            Receive(session, new SC_ItemGrowUpgrade { result = E_RESULT.FAILED_NOT_ENOUGH_COIN, targetItem = bag[0].i64ItemSerial, remainCoin = 10_000, newItem = NoItem });
        else
            Host.RunFor(PacketLock<CS_ItemGrowUpgrade>.WAIT_SECONDS + 1);
        Assert.False(tab.IsEffecting);
        Assert.False(PacketLock<CS_ItemGrowUpgrade>.IsLock);
        if (answered)
            Assert.Equal(ErrorMessageTable.instance.GetFullDescription(E_RESULT.FAILED_NOT_ENOUGH_COIN), ShownBox?.Text);
        var kept = ItemWorld.Inventory.GetInvenItem(bag[0].i64ItemSerial);
        // The neck is still a neck at level 30 and none of the three stones has been spent.
        Assert.Equal(((uint)ItemWorld.Neck, 30, 3), (kept.dwItemIndex, kept.nLv, ItemWorld.Inventory.GetMaterialCount(ItemWorld.Stone)));
        Assert.Equal(10_000, UserDataStorage.AccountInfo.Value.SelectedRealm!.Coin);
        Assert.Equal(bag[0].i64ItemSerial, tab.m_mainItem?.Serial);
        Assert.True(tab.m_doButton.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedOrUnansweredComposeKeepsBothItemsAndGivesTheBackKeyBack(bool answered)
    {
        var session = OpenGameSession();
        var bag = m_world.Push(m_world.Record(ItemWorld.Neck, level: 30), m_world.Record(ItemWorld.Neck, level: 30));
        var tab = Build<UI_EquipDevelopment_Compound>();
        tab.SetMainItem(ItemWorld.Inventory.GetItemClientData(bag[0].i64ItemSerial));
        tab.SetMaterialItem(ItemWorld.Inventory.GetItemClientData(bag[1].i64ItemSerial));
        tab.OnClickItemCompound();
        Assert.True(tab.IsEffecting);
        // As on the level-up tab, the slot is empty while the request is under way, so the check
        // for both serials further down proves that they were restored.
        Assert.Null(tab.mainItemData);

        if (answered)
        {
            // The answer names both items and carries three presets of eight empty places, so its
            // arrays are complete even though nothing was composed.
            Receive(session, new SC_ItemGrowCompose
            {
                eResult = E_RESULT.FAILED_WRONG_ITEM_LV, itemSerialMain = bag[0].i64ItemSerial, itemSerialSub = bag[1].i64ItemSerial, remainCoin = 10_000,
                newItem = NoItem, equipPresetArr = [.. Enumerable.Range(0, 3).Select(_ => new EquipPreset { snArr = new long[8] })],
            });
        }
        else
        {
            Host.RunFor(PacketLock<CS_ItemGrowCompose>.WAIT_SECONDS + 1);
        }
        Assert.False(tab.IsEffecting);
        Assert.False(PacketLock<CS_ItemGrowCompose>.IsLock);
        if (answered)
            Assert.Equal(ErrorMessageTable.instance.GetFullDescription(E_RESULT.FAILED_WRONG_ITEM_LV), ShownBox?.Text);
        // Neither ingredient may leave the bag, as a compose that succeeds would use them up.
        Assert.All(bag, item => Assert.NotNull(ItemWorld.Inventory.GetItemClientData(item.i64ItemSerial)));
        Assert.Equal((bag[0].i64ItemSerial, bag[1].i64ItemSerial), (tab.mainItemData?.Serial, tab.materialItemData?.Serial));
        // The button works again, so the same pair can be sent once more.
        Assert.True(tab.m_doButton!.Interactable);
    }

    /// <summary>
    /// Weapons are red, armour blue and accessories green; two armour pieces and two accessories
    /// show that the colour belongs to the group and not to the single slot.
    /// </summary>
    [Theory]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_WEAPON, UI_EquipDevelopment_Upgrade.EffectTypes.Weapon_Red)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_HEAD, UI_EquipDevelopment_Upgrade.EffectTypes.Armor_Blue)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_SHOES, UI_EquipDevelopment_Upgrade.EffectTypes.Armor_Blue)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_ACC_NECK, UI_EquipDevelopment_Upgrade.EffectTypes.Accessory_Green)]
    [InlineData(E_ITEM_SUB_TYPE.EQUIP_ACC_RING, UI_EquipDevelopment_Upgrade.EffectTypes.Accessory_Green)]
    public void AnUpgradesPresentationIsColouredByTheKindOfEquipment(E_ITEM_SUB_TYPE subType, UI_EquipDevelopment_Upgrade.EffectTypes colour) =>
        Assert.Equal(colour, UI_EquipDevelopment_Upgrade.EffectPropertyCollection.GetEffectType(subType));

    /// <summary>
    /// An upgrade stone belongs to none of the three groups, and the lookup throws rather than fall
    /// back to some colour.
    /// </summary>
    [Fact]
    public void AnUpgradeOfWhatIsNoEquipmentHasNoPresentation() =>
        Assert.Equal("아직 정의되지 않았습니다.",
            Assert.Throws<InvalidOperationException>(() => UI_EquipDevelopment_Upgrade.EffectPropertyCollection.GetEffectType(E_ITEM_SUB_TYPE.UPGRADE_STONE)).Message);

    [Fact]
    public void ClosingTheResultPopupTellsOfARefundOnlyWhenThereIsOne()
    {
        var upgrade = Build<UI_EquipDevelopment_Upgrade>();
        // The case without a refund runs first, since ShownBox has to be empty here and the second
        // half fills it.
        upgrade.m_RefundGold = 0;
        upgrade.popup_Closed();
        Assert.Null(ShownBox);

        var compose = Build<UI_EquipDevelopment_Compound>();
        // Set directly, without running a compose; closing the popup reads it and writes the
        // amount with thousands separators on a line of its own.
        compose.m_RefundGold = 1_234_567;
        compose.popup_Closed();
        Assert.Equal(("알림", "마법부여에 사용되었던 골드를 돌려받았다.\n1,234,567"), ShownBox);
    }

    /// <summary>A tab content to copy, put away as a layout template is.</summary>
    private static T Template<T>() where T : UI_EquipDevelopment_Base
    {
        var content = Build<T>();
        // Switched off, so a tab made from it is visible only after the panel has shown it.
        content.SceneObject.SetActive(false);
        return content;
    }

    [Fact]
    public void ATabClickEmptiesTheTabLeftAndShowsOnlyTheNewOneMadeWhenFirstNeeded()
    {
        var bag = m_world.Push(m_world.Record(ItemWorld.Bow, level: 30), m_world.Record(ItemWorld.Bow, level: 30));
        var panel = Build<UI_ItemDevelopment>();
        // The templates are handed over and the panel's own four tabs are then set to null, so a
        // tab that is present later must have been made on demand.
        panel.m_PrefabLevelup = Template<UI_EquipDevelopment_Levelup>();
        panel.m_PrefabUpgrade = Template<UI_EquipDevelopment_Upgrade>();
        panel.m_PrefabCompose = Template<UI_EquipDevelopment_Compound>();
        panel.m_PrefabOverLevel = Template<UI_EquipDevelopment_Transcend>();
        (panel.m_Levelup, panel.m_Upgrade, panel.m_Compose, panel.m_OverLevel) = (null, null, null, null);
        var changes = new List<UI_ItemDevelopment.DevTypes>();
        panel.OnTabChanged += changes.Add;

        // Choosing a tab through the property makes and shows it but raises no OnTabChanged; only
        // the click below does.
        panel.SelectedTab = UI_ItemDevelopment.DevTypes.Levelup;
        Assert.Empty(changes);
        Assert.True(Shown(panel.m_Levelup));
        Assert.True((panel.m_Upgrade, panel.m_Compose, panel.m_OverLevel) is (null, null, null));

        // Index 0 is the level-up tab being left and index 2 the compose tab being entered. The
        // old one is hidden, not destroyed, and the two tabs never visited still do not exist.
        panel.tab_Click(new TabClickEventArgs { OldIndex = 0, NewIndex = 2 });
        Assert.Equal([UI_ItemDevelopment.DevTypes.Compose], changes);
        Assert.Equal(UI_ItemDevelopment.DevTypes.Compose, panel.SelectedTab);
        Assert.False(Shown(panel.m_Levelup));
        Assert.True(Shown(panel.m_Compose));
        Assert.True((panel.m_Upgrade, panel.m_OverLevel) is (null, null));

        // A click on no known tab still empties the tab being left, and changes nothing else.
        panel.Compose.OnClickInvenItem(ItemWorld.Inventory.GetItemClientData(bag[0].i64ItemSerial));
        // Makes sure that the tab holds an item, or finding it empty after the failed click would
        // prove nothing.
        Assert.NotNull(panel.Compose.mainItemData);
        // Index 4 belongs to no tab. The exception comes after the old tab was emptied but before
        // the selection, the visible tab or the event could change.
        var error = Assert.Throws<InvalidOperationException>(() => panel.tab_Click(new TabClickEventArgs { OldIndex = 2, NewIndex = 4 }));
        Assert.Equal(UI_ItemDevelopment.UNDEFINED_TAB, error.Message);
        Assert.Null(panel.Compose.mainItemData);
        Assert.Equal(UI_ItemDevelopment.DevTypes.Compose, panel.SelectedTab);
        Assert.True(Shown(panel.m_Compose));
        Assert.Single(changes);
    }

    [Fact]
    public void TheTranscendTabHoldsTheBackKeyFromItsRequestUntilItsPopupCloses()
    {
        var session = OpenGameSession();
        var bag = m_world.Push(m_world.Record(ItemWorld.Bow, level: 30), m_world.Record(ItemWorld.Bow));
        var screen = Build<UI_CharacterInfo>();
        var panel = Build<UI_ItemDevelopment>();
        var tab = Build<UI_EquipDevelopment_Transcend>();
        // Wired by hand: the screen reaches the tab through its panel, and the tab knows the
        // screen as its owner, so the screen's IsEffecting can reflect the tab's state.
        panel.m_OverLevel = tab;
        screen.m_ItemDev = panel;
        tab.Owner = screen;
        tab.SetMainItem(ItemWorld.Inventory.GetItemClientData(bag[0].i64ItemSerial));
        tab.SetMaterialItem(ItemWorld.Inventory.GetItemClientData(bag[1].i64ItemSerial));
        tab.OnClickItemTranscend();
        Assert.True(screen.IsEffecting());

        Receive(session, new SC_ItemGrowOverLv { eResult = E_RESULT.FAILED_ITEM_IS_LOCK, itemSerialMain = bag[0].i64ItemSerial, itemSerialMaterial = bag[1].i64ItemSerial });
        Assert.False(screen.IsEffecting());
        // The refusal frees the screen at once and leaves both items in their slots, which is why
        // the next click needs no new choice.
        Assert.Equal((bag[0].i64ItemSerial, bag[1].i64ItemSerial), (tab.m_MainItemData?.Serial, tab.m_MaterialItemData?.Serial));

        tab.OnClickItemTranscend();
        Receive(session, new SC_ItemGrowOverLv { eResult = E_RESULT.SUCCESSED, itemSerialMain = bag[0].i64ItemSerial, itemOverLv = 1, remainCoin = 9_100, itemSerialMaterial = bag[1].i64ItemSerial });
        // Ten seconds let the presentation play out, and the screen still counts as busy, because
        // only closing the result popup ends it.
        Host.RunFor(10);
        Assert.True(screen.IsEffecting());
        tab.ResultClosed();
        Assert.False(screen.IsEffecting());
    }

    /// <summary>
    /// The bow to be grown keeps its place although it has the same grade as the sword that is
    /// dropped; only materials are removed.
    /// </summary>
    [Fact]
    public void SwitchingAGradeOffDropsEveryMaterialOfThatGradeAlsoOnesChosenByHand()
    {
        var bag = m_world.Push(m_world.Record(ItemWorld.Bow), m_world.Record(ItemWorld.Essence), m_world.Record(ItemWorld.Sword));
        var tab = Build<UI_EquipDevelopment_Levelup>();
        tab.SetMainItem(ItemWorld.Inventory.GetItemClientData(bag[0].i64ItemSerial));
        tab.AddMaterialItem(ItemWorld.Inventory.GetItemClientData(bag[1].i64ItemSerial));
        tab.AddMaterialItem(ItemWorld.Inventory.GetItemClientData(bag[2].i64ItemSerial));
        // The toggle at index 0 stands for the grade of the sword, which was added by hand and has
        // to go too, while the essence of another grade stays.
        tab.OnToggledAutoSelect(0);
        Host.RunFor(1);
        Assert.Equal([bag[1].i64ItemSerial], UserDataStorage.ItemGrowInfo_LevelUp.Value.SubItemSerials);
        Assert.Equal("1/20", tab.m_materialCountText!.Text);
        // Only the essence's 150 experience is left in the preview, which lies between the
        // thresholds at 100 and 200 and so gives level 2 of 30.
        Assert.Equal("Lv2/30", tab.m_levelText!.Text);
    }

    /// <summary>
    /// With 150 experience the bow stands at level 2 and can grow further, so it is chosen again.
    /// At level 30 with 3,000 it has reached its cap, and null means that the main slot stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(2, 150, 2)]
    [InlineData(30, 3_000, null)]
    public void AfterALevelUpsPresentationTheItemIsChosenAgainUnlessItReachedItsMaximum(int level, long exp, int? chosenLevel)
    {
        var session = OpenGameSession();
        var bag = m_world.Push(m_world.Record(ItemWorld.Bow), m_world.Record(ItemWorld.Essence));
        var tab = Build<UI_EquipDevelopment_Levelup>();
        tab.SetMainItem(ItemWorld.Inventory.GetItemClientData(bag[0].i64ItemSerial));
        tab.AddMaterialItem(ItemWorld.Inventory.GetItemClientData(bag[1].i64ItemSerial));
        tab.OnClickItemLevelUp();
        // The level and experience come from the answer as they are: the second case jumps to
        // level 30 on a single essence, and the screen does not work it out again.
        Receive(session, new SC_ItemGrowLv
        {
            eResult = E_RESULT.SUCCESSED, itemSerialMain = bag[0].i64ItemSerial, lv = level, exp = exp, remainCoin = 9_990,
            itemMaterialCount = 1, itemSerialMaterialArr = [bag[1].i64ItemSerial],
        });
        // Unlike a refusal, a success keeps the tab busy until its presentation has ended, so time
        // has to run before the checks below.
        Assert.True(tab.IsEffecting);
        Host.RunFor(10);
        Assert.False(tab.IsEffecting);
        Assert.Equal(chosenLevel, tab.GetMainItem()?.Level);
        Assert.Empty(UserDataStorage.ItemGrowInfo_LevelUp.Value.SubItemSerials);
        // The essence is used up, gone from the bag as well as from the selection.
        Assert.Null(ItemWorld.Inventory.GetItemClientData(bag[1].i64ItemSerial));
    }
}
