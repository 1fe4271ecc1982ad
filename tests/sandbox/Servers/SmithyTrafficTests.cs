/*
 * Sends smithy and bag requests to the game server and compares its answers with the character row
 * it works on. The setup seeds one archer whose ten items cover the cases, and the tests pick them
 * by position through Serial. Play enters the game and registers the answer types to keep; a test
 * then sends requests, reads the answers in order and checks gold, rubies and items in _archer.
 * Refusals mostly come before the accepted request, so the final amounts also prove that they cost
 * nothing. Tests about worn items equip one first, and one adds a second player who watches the
 * field.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>
/// The smithy and the bag expansion as the game server answers them: each growth priced from its tables and checked
/// whole, a refusal changing nothing.
/// </summary>
public sealed class SmithyTrafficTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;
    /// <summary>
    /// The last digit is the grade: an upgrade or a compose turns 100301 into 100302, while a
    /// transcend needs two bows of the same index, here 100306.
    /// </summary>
    private const uint BOW = 100301;
    private const uint BOW_2 = 100302;
    private const uint BOW_6 = 100306;
    private const uint TOP = 200001;
    private const uint ESSENCE = 7000101;
    private const uint STONE = 4000011;
    private const uint DUST = 3000800;

    private SandboxFixture _sandbox = null!;
    /// <summary>
    /// The row the server itself changes, not a snapshot: tests read gold and items from it after
    /// an answer and also write to it to set up a case.
    /// </summary>
    private CharacterRow _archer = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        var account = _sandbox.Servers.SeedAccount("smith");
        // The order of the items matters, since tests name them by position: 0 is the bow to grow,
        // 1 and 2 the essences, 3 the locked top, 4 and 9 the level-30 bows, 5 the stones, 6 the
        // dust, 7 and 8 the pair for a transcend. New items belong at the end, and their number is
        // checked in the level-up test.
        _archer = _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = ARCHER, Nick = "대장장이", Level = 20, Coin = 50_000, CharCash = 150, LastFieldMapIndex = 1002,
            Items =
            [
                new() { ItemIndex = BOW }, new() { ItemIndex = ESSENCE }, new() { ItemIndex = ESSENCE }, new() { ItemIndex = TOP, IsLocked = true },
                new() { ItemIndex = BOW, Level = 30 }, new() { ItemIndex = STONE, StackCount = 5 }, new() { ItemIndex = DUST, StackCount = 3 },
                new() { ItemIndex = BOW_6, Level = 30 }, new() { ItemIndex = BOW_6 }, new() { ItemIndex = BOW, Level = 30 },
            ],
        });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    /// <summary>Plays the smith, keeping the smithy's and the bag's answers.</summary>
    private (WireClient Client, InvenCharacter Character) Play()
    {
        var (client, character, _) = Entry.Play(_sandbox.Servers, "smith");
        client.Keep<SC_ItemGrowLv>(CSID.SC_ItemGrowLv);
        client.Keep<SC_ItemGrowUpgrade>(CSID.SC_ItemGrowUpgrade);
        client.Keep<SC_ItemGrowCompose>(CSID.SC_ItemGrowCompose);
        client.Keep<SC_ItemGrowOverLv>(CSID.SC_ItemGrowOverLv);
        client.Keep<SC_ItemMagicEnchant>(CSID.SC_ItemMagicEnchant);
        client.Keep<SC_ShopBuyCharInventorySlot>(CSID.SC_ShopBuyCharInventorySlot);
        client.Keep<SC_CharacterEquipSet>(CSID.SC_CharacterEquipSet);
        return (client, character);
    }

    /// <summary>
    /// Looks the position up at the moment of the call. Once an item is consumed the later ones
    /// move down, so a serial needed after that has to be taken beforehand.
    /// </summary>
    private long Serial(int at) => _archer.Items[at].Serial;

    /// <summary>
    /// The request carries twenty places, with zero in the unused ones. More than twenty serials
    /// would make CopyTo throw.
    /// </summary>
    private static long[] Materials(params long[] serials)
    {
        var all = new long[20];
        serials.CopyTo(all, 0);
        return all;
    }

    [Fact]
    public void ALevelUpSpendsItsMaterialsAndGoldAndARefusalChangesNothing()
    {
        var (client, _) = Play();
        using (client)
        {
            long bow = Serial(0);
            long locked = Serial(3);
            // The first material is a valid essence, so this also shows that one locked item
            // refuses the whole request and the essence is not spent.
            client.Send(new CS_ItemGrowLv { itemSerialMain = bow, itemSerialMaterialArr = Materials(Serial(1), locked) });
            Assert.Equal(E_RESULT.FAILED_ITEM_IS_LOCK, client.Next<SC_ItemGrowLv>().eResult);
            // The same essence named twice must not count as two.
            client.Send(new CS_ItemGrowLv { itemSerialMain = bow, itemSerialMaterialArr = Materials(Serial(1), Serial(1)) });
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, client.Next<SC_ItemGrowLv>().eResult);
            // The bow cannot be fed to itself.
            client.Send(new CS_ItemGrowLv { itemSerialMain = bow, itemSerialMaterialArr = Materials(Serial(0)) });
            Assert.Equal(E_RESULT.FAILED_INVALID_PARAMETERS, client.Next<SC_ItemGrowLv>().eResult);
            // After three refusals all ten items and the full gold are still there.
            Assert.Equal(10, _archer.Items.Count);
            Assert.Equal(50_000, _archer.Coin);

            // Both serials are taken now, because the items are gone from the list once the
            // level-up succeeds.
            long first = Serial(1), second = Serial(2);
            client.Send(new CS_ItemGrowLv { itemSerialMain = bow, itemSerialMaterialArr = Materials(first, second) });
            var answer = client.Next<SC_ItemGrowLv>();
            Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
            // Two grade-1 essences on a grade-1 bow: 60 experience each for 50 gold each; level 4 starts at 120.
            Assert.Equal((4, 120L), (answer.lv, answer.exp));
            // The answer lists only the two materials spent, without the request's padding zeroes.
            Assert.Equal([first, second], answer.itemSerialMaterialArr);
            // Two materials at 50 gold each: 50,000 - 100.
            Assert.Equal(49_900, answer.remainCoin);
            Assert.DoesNotContain(_archer.Items, i => i.Serial == first || i.Serial == second);
        }
    }

    [Fact]
    public void GrowingOrEnchantingAWornItemSendsTheStatusOfEveryPresetAndABagItemSendsNone()
    {
        var (client, character) = Play();
        using (client)
        {
            long worn = Serial(0), inTheBag = Serial(4);
            // One place for each piece of equipment in a preset; the weapon goes in place 0, and a
            // zero leaves a place empty.
            var slots = new long[8];
            slots[0] = worn;
            client.Send(new CS_CharacterEquipSet { charNo = character.charNo, equipSetIdx = 0, equipPreset = new EquipPreset { snArr = slots } });
            Assert.Equal(E_RESULT.SUCCESSED, client.Next<SC_CharacterEquipSet>().eResult);
            // Statuses are kept only from here on, and what has already arrived is thrown away, so
            // that the next status read belongs to the level-up and not to the equipping.
            client.Keep<SC_CharacterStatus>(CSID.SC_CharacterStatus);
            client.TakeAll();
            // Worked out from the row before the level-up, for the preset that holds the bow, to
            // have a figure the server's new status must exceed.
            float before = CharacterSheet.Status(_archer, 0).totalAttackPoint;

            client.Send(new CS_ItemGrowLv { itemSerialMain = worn, itemSerialMaterialArr = Materials(Serial(1), Serial(2)) });
            // The level-up's own answer comes first and the status of preset 0 last, so the two
            // ends of the list are the packets of interest.
            var answers = client.TakeThrough<SC_CharacterStatus>();
            Assert.Equal(E_RESULT.SUCCESSED, Assert.IsType<SC_ItemGrowLv>(answers[0]).eResult);
            var first = (SC_CharacterStatus)answers[^1];
            Assert.Equal(0, first.presetIdx);
            Assert.True(first.statusData.totalAttackPoint > before, $"attack {before} before the level-up and {first.statusData.totalAttackPoint} after");
            // Presets 1 and 2 are sent as well, although only preset 0 was given the bow.
            Assert.Equal([1, 2], StatusesOfTheOtherPresets(client).Select(s => (int)s.presetIdx));

            client.Send(new CS_ItemMagicEnchant { itemSerial = worn, incrementMagicEnchantLv = 1, coinAmount = 300 });
            Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_ItemMagicEnchant>().OfType<SC_ItemMagicEnchant>().Single().result);
            var enchanted = client.TakeThrough<SC_CharacterStatus>().OfType<SC_CharacterStatus>().Single();
            Assert.True(enchanted.statusData.totalAttackPoint > first.statusData.totalAttackPoint, "the enchant raised no attack");
            // Called only to take the statuses of presets 1 and 2 out of the way; left unread,
            // they would fail the check that the bag item sends none.
            StatusesOfTheOtherPresets(client);

            // The same enchant at the same price as for the worn bow, so being worn is the only
            // difference between the two cases.
            client.Send(new CS_ItemMagicEnchant { itemSerial = inTheBag, incrementMagicEnchantLv = 1, coinAmount = 300 });
            Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_ItemMagicEnchant>().OfType<SC_ItemMagicEnchant>().Single().result);
            Assert.Empty(client.TakeAll().OfType<SC_CharacterStatus>());
        }
    }

    /// <summary>The statuses of presets 1 and 2, which follow the first preset's in one answer.</summary>
    private static List<SC_CharacterStatus> StatusesOfTheOtherPresets(WireClient client) =>
        [.. client.TakeThrough<SC_CharacterStatus>().Concat(client.TakeThrough<SC_CharacterStatus>()).OfType<SC_CharacterStatus>()];

    [Fact]
    public void AnUpgradeKeepsTheSerialAndSpendsStonesWhileOneBelowLevelThirtyIsRefused()
    {
        var (client, _) = Play();
        using (client)
        {
            // The bow at position 0 is below level 30, the level an upgrade asks for.
            client.Send(new CS_ItemGrowUpgrade { targetItem = Serial(0) });
            Assert.Equal(E_RESULT.FAILED_WRONG_ITEM_LV, client.Next<SC_ItemGrowUpgrade>().result);
            long bow = Serial(4);
            client.Send(new CS_ItemGrowUpgrade { targetItem = bow });
            var answer = client.Next<SC_ItemGrowUpgrade>();
            Assert.Equal(E_RESULT.SUCCESSED, answer.result);
            // The upgraded bow keeps its serial, takes the next index and starts again at level 1.
            Assert.Equal((bow, BOW_2, 1), (answer.newItem.i64ItemSerial, answer.newItem.dwItemIndex, answer.newItem.nLv));
            // Two of the five stones and 1,000 of the 50,000 gold are spent. The stack is not
            // empty, so it still stands at position 5.
            Assert.Equal((Serial(5), (ushort)3, 49_000L), (answer.consumedItem, answer.stackAfterConsume, answer.remainCoin));
        }
    }

    [Fact]
    public void ComposingMakesTheNextGradeInTheMainItemsPresetPlaces()
    {
        var (client, character) = Play();
        using (client)
        {
            // Both are the same bow at level 30, and they differ only in that the first is about
            // to be worn.
            long main = Serial(4), sub = Serial(9);
            var slots = new long[8];
            slots[0] = main;
            client.Send(new CS_CharacterEquipSet { charNo = character.charNo, equipSetIdx = 0, equipPreset = new EquipPreset { snArr = slots } });
            Assert.Equal(E_RESULT.SUCCESSED, client.Next<SC_CharacterEquipSet>().eResult);
            // A worn item may not be the one used up; with the roles swapped the same pair is
            // accepted.
            client.Send(new CS_ItemGrowCompose { itemSerialMain = sub, itemSerialSub = main });
            Assert.Equal(E_RESULT.FAILED_ALREADY_EQUIPED, client.Next<SC_ItemGrowCompose>().eResult);
            client.Send(new CS_ItemGrowCompose { itemSerialMain = main, itemSerialSub = sub });
            var answer = client.Next<SC_ItemGrowCompose>();
            Assert.Equal(E_RESULT.SUCCESSED, answer.eResult);
            Assert.Equal(BOW_2, answer.newItem.dwItemIndex);
            // The composed bow has a serial of its own, so the preset has to be rewritten to it;
            // otherwise place 0 would point at an item that no longer exists.
            Assert.Equal(answer.newItem.i64ItemSerial, answer.equipPresetArr[0].snArr[0]);
            Assert.DoesNotContain(_archer.Items, i => i.Serial == main || i.Serial == sub);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWornWeaponUpgradedOrComposedShowsItsNewModelToTheOthersOfTheFieldAndABagItemShowsNothing(bool compose)
    {
        // Same realm and same last map as the smith, so that both enter one field and the watcher
        // is told of changes in looks.
        var watcherAccount = _sandbox.Servers.SeedAccount("watcher");
        _sandbox.Servers.SeedCharacter(watcherAccount, E_REALM.EMPIRE, new CharacterRow { CharIndex = ARCHER, Nick = "구경꾼", Level = 20, LastFieldMapIndex = 1002 });
        var (client, character) = Play();
        var (watcher, watching, _) = Entry.Play(_sandbox.Servers, "watcher");
        using (client)
        using (watcher)
        {
            Entry.Join(client, character.charNo);
            Entry.Join(watcher, watching.charNo);
            long worn = Serial(4), other = Serial(9);
            var slots = new long[8];
            slots[0] = worn;
            client.Send(new CS_CharacterEquipSet { charNo = character.charNo, equipSetIdx = 0, equipPreset = new EquipPreset { snArr = slots } });
            Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_CharacterEquipSet>().OfType<SC_CharacterEquipSet>().Single().eResult);
            // Besides checking the first model, this takes the notice of the equipping off the
            // queue, so that a later one can only come from the smithy.
            Assert.Equal(BOW, watcher.TakeThrough<SC_CharacterEquipSetHost>().OfType<SC_CharacterEquipSetHost>().Single().invenItemArr[0].dwItemIndex);

            // A bow in the bag grows unseen; it is put back as it was, to be the compose's second bow.
            client.Send(new CS_ItemGrowUpgrade { targetItem = other });
            Assert.Equal(E_RESULT.SUCCESSED, client.TakeThrough<SC_ItemGrowUpgrade>().OfType<SC_ItemGrowUpgrade>().Single().result);
            Assert.Empty(watcher.TakeAll().OfType<SC_CharacterEquipSetHost>());
            // Written straight into the server's row: the upgrade has made this bow a BOW_2 of
            // level 1, which would no longer pair with the worn one.
            var bagBow = _archer.Items.Find(i => i.Serial == other)!;
            (bagBow.ItemIndex, bagBow.Level) = (BOW, 30);

            // The upgrade case pays a second time here. The seeded five stones cover it: two for
            // the bag bow, two for the worn one.
            if (compose)
                client.Send(new CS_ItemGrowCompose { itemSerialMain = worn, itemSerialSub = other });
            else
                client.Send(new CS_ItemGrowUpgrade { targetItem = worn });
            // Taken from the answer because the two cases differ: an upgrade keeps the worn bow's
            // serial, a compose gives a new one.
            long made = compose
                ? client.TakeThrough<SC_ItemGrowCompose>().OfType<SC_ItemGrowCompose>().Single().newItem.i64ItemSerial
                : client.TakeThrough<SC_ItemGrowUpgrade>().OfType<SC_ItemGrowUpgrade>().Single().newItem.i64ItemSerial;
            // Single demands that nothing else of this type came before it, so the bag bow's
            // upgrade was not told late either.
            var seen = watcher.TakeThrough<SC_CharacterEquipSetHost>().OfType<SC_CharacterEquipSetHost>().Single();
            Assert.Equal((character.charNo, (byte)E_PRESET_TYPE.EXPLORATION), (seen.charNo, seen.equipSetIdx));
            Assert.Equal((made, BOW_2), (seen.invenItemArr[0].i64ItemSerial, seen.invenItemArr[0].dwItemIndex));
        }
    }

    [Fact]
    public void ATranscendConsumesACopyAndRaisesTheOverLevel()
    {
        var (client, _) = Play();
        using (client)
        {
            // Two items of index 100306; the one at level 30 is raised and the other is consumed.
            long main = Serial(7), copy = Serial(8);
            // The bow at position 0 has another index, so it is no copy of the main item.
            client.Send(new CS_ItemGrowOverLv { itemSerialMain = main, itemSerialMaterial = Serial(0) });
            Assert.Equal(E_RESULT.FAILED_INVALID_MATERIAL_COND, client.Next<SC_ItemGrowOverLv>().eResult);
            client.Send(new CS_ItemGrowOverLv { itemSerialMain = main, itemSerialMaterial = copy });
            var answer = client.Next<SC_ItemGrowOverLv>();
            // The transcend leaves 0 of the 50,000 gold, so the seeded amount has to stay at least
            // that high for this test, and the refused try before it cannot have taken any.
            Assert.Equal((E_RESULT.SUCCESSED, (byte)1, 0L), (answer.eResult, answer.itemOverLv, answer.remainCoin));
            Assert.DoesNotContain(_archer.Items, i => i.Serial == copy);
        }
    }

    [Fact]
    public void AnEnchantTakesOnlyItsOwnPriceAndStopsAtTheProficiency()
    {
        var (client, character) = Play();
        using (client)
        {
            // Level 20 grants proficiency 5: levels 1 to 3 cost no dust, the fourth one and the fifth two.
            Assert.Equal(5, character.freeMagicEnchantLv);
            long bow = Serial(0);
            // The client states the price it expects to pay. 1 is not the 300 of the first level,
            // so the server refuses it and leaves the enchant at 0.
            client.Send(new CS_ItemMagicEnchant { itemSerial = bow, incrementMagicEnchantLv = 1, coinAmount = 1 });
            Assert.Equal(E_RESULT.FAILED_INVALID_ITEM_LEVELUP_COST, client.Next<SC_ItemMagicEnchant>().result);
            Assert.Equal(0, _archer.Items[0].EnchantLevel);
            // Remembered before the loop, because the stack disappears when its last dust is
            // spent.
            long dust = Serial(6);
            // The price rises by 300 a level, from 300 for the first to 1,500 for the fifth, and a
            // stated amount has to follow it.
            for (int level = 1; level <= 5; level++)
            {
                client.Send(new CS_ItemMagicEnchant { itemSerial = bow, incrementMagicEnchantLv = 1, coinAmount = 300 * level });
                var answer = client.Next<SC_ItemMagicEnchant>();
                Assert.Equal((E_RESULT.SUCCESSED, (byte)level), (answer.result, answer.magicEnchantLevel));
                // Dust is reported only from level 4 on: three less one leaves 2, then less two
                // leaves 0.
                if (level >= 4)
                    Assert.Equal((dust, (ushort)(level == 4 ? 2 : 0)), (answer.magicDustItem, answer.remainedDustItem));
            }
            // 1,800 is the right price for a sixth level and the gold would cover it, so it is the
            // proficiency of 5 that stops it.
            client.Send(new CS_ItemMagicEnchant { itemSerial = bow, incrementMagicEnchantLv = 1, coinAmount = 1800 });
            Assert.Equal(E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT, client.Next<SC_ItemMagicEnchant>().result);
            // The five levels cost 4,500 together, which leaves 45,500; neither refusal took
            // anything.
            Assert.Equal(50_000 - 300 * (1 + 2 + 3 + 4 + 5), _archer.Coin);
            // A stack used up entirely is removed from the bag, not kept with a count of zero.
            Assert.DoesNotContain(_archer.Items, i => i.Serial == dust);
        }
    }

    [Fact]
    public void ABagExpansionChargesRubiesAndStopsAtTwoHundredSlots()
    {
        var (client, character) = Play();
        using (client)
        {
            // The expansion costs 100 of the seeded 150 rubies.
            client.Send(new CS_ShopBuyCharInventorySlot { charNo = character.charNo, shopProductIndex = 90001 });
            var answer = client.Next<SC_ShopBuyCharInventorySlot>();
            Assert.Equal((E_RESULT.SUCCESSED, 70, 50L), (answer.eResult, answer.invenItemSize, answer.remainCharCash));
            // Set directly on the row, since the rubies would not pay for buying that far. From
            // 195 one more expansion would pass 200.
            _archer.InvenSize = 195;
            client.Send(new CS_ShopBuyCharInventorySlot { charNo = character.charNo, shopProductIndex = 90001 });
            // The 50 rubies left would not pay for it either, so the answer shows that the size is
            // checked ahead of the price.
            Assert.Equal(E_RESULT.FAILED_SHOP_INVEN_SIZE_MAX, client.Next<SC_ShopBuyCharInventorySlot>().eResult);
            Assert.Equal(50, _archer.CharCash);
        }
    }
}
