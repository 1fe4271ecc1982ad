/*
 * Drives the game server through packets and checks its item answers against the stored character
 * rows. Before each test a new sandbox is seeded with one account holding two characters: one
 * without items, for the starting weapon, and one whose bag holds two tops, a sword and a stack of
 * potions. PlaySecond logs the account in step by step and returns the second character with its
 * items, and Equip writes one of its presets. The server gives out the serials, so the tests take
 * them from the item packet and send them back in their requests.
 */
using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Servers;

/// <summary>The game server's item answers: a new character's weapon, presets, locks, sales and field use, kept across a restart.</summary>
public sealed class ItemTrafficTests : IAsyncLifetime
{
    private const uint ARCHER = 1000002;
    private const uint BOW = 100301;
    private const uint TOP = 200001;
    private const uint SWORD = 100001;
    private const uint POTION = 3000400;

    private SandboxFixture _sandbox = null!;
    private CharacterRow _archer = null!;

    public async ValueTask InitializeAsync()
    {
        _sandbox = await SandboxFixture.Start();
        var account = _sandbox.Servers.SeedAccount("archer");
        // Seeded without Items. The row is kept so that a test can compare what the server put in
        // the bag with what the client was sent.
        _archer = _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow { CharIndex = ARCHER, Nick = "새벽별", LastFieldMapIndex = 1002 });
        // The two tops share one index and differ in their lock, so a test that needs the free one
        // has to filter on isLock. The stack of 2 is what the field use counts down from.
        _sandbox.Servers.SeedCharacter(account, E_REALM.EMPIRE, new CharacterRow
        {
            CharIndex = ARCHER, Nick = "저녁별", LastFieldMapIndex = 1002,
            Items = [new() { ItemIndex = TOP }, new() { ItemIndex = SWORD }, new() { ItemIndex = POTION, StackCount = 2 }, new() { ItemIndex = TOP, IsLocked = true }],
        });
    }

    public async ValueTask DisposeAsync() => await _sandbox.DisposeAsync();

    [Fact]
    public void ANewCharacterComesWithItsClassWeaponWornInItsFirstPreset()
    {
        var (client, character, _) = Entry.Play(_sandbox.Servers, "archer");
        using (client)
        {
            // Slot 0 takes the weapon, and a serial of 0 means an empty slot. The bag must hold
            // exactly this one serial, so the worn weapon lies in the bag too and nothing else was
            // granted with it.
            long bow = character.equipPresetArr[0].snArr[0];
            Assert.NotEqual(0, bow);
            Assert.Equal([bow], _archer.Items.Select(i => i.Serial));
            Assert.Equal(BOW, _archer.Items[0].ItemIndex);
            Assert.All(character.equipPresetArr.Skip(1), preset => Assert.All(preset.snArr, serial => Assert.Equal(0, serial)));
            Assert.Equal(BOW, CharacterSheet.Worn(_archer)[0].dwItemIndex);
        }
    }

    /// <summary>
    /// Goes through the selection packet by packet, because the second character is wanted and its
    /// items are needed. The item packet comes before the character packet and covers the whole
    /// realm, so it is held until the character's number is known and then filtered by owner.
    /// Reading the packets in another order would break the exchange.
    /// </summary>
    private (WireClient Client, InvenCharacter Character, InvenItem[] Items) PlaySecond()
    {
        var (client, answer, _) = Entry.Inquire(_sandbox.Servers, "archer");
        var user = answer.userInfo.Single(u => u.userNo == answer.representUserNo);
        client.Send(new CS_SelectUserRealm { userNo = user.userNo, realm = user.realm });
        client.Next<SC_SelectUserRealm>();
        var items = client.Next<SC_InvenItem>().pInvenItem;
        var character = client.Next<SC_InvenCharacter>().pInvenCharacter[1];
        client.Send(new CS_CharacterSelect { charNo = character.charNo });
        client.Next<SC_TutorialList>();
        client.Next<SC_CharacterSelect>();
        Entry.TakeSelectionNews(client);
        return (client, character, [.. items.Where(i => i.ownerCharNo == character.charNo)]);
    }

    /// <summary>
    /// Serials fill the slots from 0 upward and the rest stay 0, which is empty. So "0, top" puts
    /// the top in slot 1, and no serials at all take off whatever the preset held. More than eight
    /// serials make CopyTo throw.
    /// </summary>
    private static SC_CharacterEquipSet Equip(WireClient client, long charNo, byte preset, params long[] serials)
    {
        var slots = new long[8];
        serials.CopyTo(slots, 0);
        client.Send(new CS_CharacterEquipSet { charNo = charNo, equipSetIdx = preset, equipPreset = new EquipPreset { snArr = slots } });
        return client.Next<SC_CharacterEquipSet>();
    }

    /// <summary>
    /// Only a change of the preset the field shows reaches the others there, as what the character wears now, a piece
    /// taken off as an empty slot; another preset's change, a refused change and the wearer itself hear nothing of it.
    /// </summary>
    [Fact]
    public void TheOthersOfTheFieldSeeAPiecePutOnAndTakenOffInTheShownPresetOnly()
    {
        var watcherAccount = _sandbox.Servers.SeedAccount("watcher");
        _sandbox.Servers.SeedCharacter(watcherAccount, E_REALM.EMPIRE, new CharacterRow { CharIndex = ARCHER, Nick = "구경꾼", LastFieldMapIndex = 1002 });
        var (client, character, items) = PlaySecond();
        var (watcher, watching, _) = Entry.Play(_sandbox.Servers, "watcher");
        using (client)
        using (watcher)
        {
            Entry.Join(client, character.charNo);
            Entry.Join(watcher, watching.charNo);
            // What the joins brought the watcher is taken first, so the notices read below come
            // from the changes made here.
            watcher.TakeAll();
            long top = items.First(i => i.dwItemIndex == TOP && !i.isLock).i64ItemSerial;
            const int TOP_SLOT = (int)E_CHARACTER_EQUIP_SLOT.TOP;
            var shown = new long[8];
            shown[TOP_SLOT] = top;

            // The wearer takes its answers among the field's news, never a notice of its own look.
            E_RESULT Set(E_PRESET_TYPE preset, long[] slots)
            {
                client.Send(new CS_CharacterEquipSet { charNo = character.charNo, equipSetIdx = (byte)preset, equipPreset = new EquipPreset { snArr = slots } });
                // Holds everything that arrived up to and including the answer, so the next check
                // covers notices that came before it.
                var taken = client.TakeThrough<SC_CharacterEquipSet>();
                Assert.DoesNotContain(taken, p => p is SC_CharacterEquipSetHost);
                return taken.OfType<SC_CharacterEquipSet>().Single().eResult;
            }
            // The same owned top, put where a weapon belongs: the request differs from a good one
            // in its slot alone, so the refusal can have no other cause.
            var wrongSlot = new long[8];
            wrongSlot[(int)E_CHARACTER_EQUIP_SLOT.WEAPON] = top;

            Assert.Equal(E_RESULT.SUCCESSED, Set(E_PRESET_TYPE.RAID, shown));
            Assert.Equal(E_RESULT.FAILED_WRONG_EQUIP_SLOT, Set(E_PRESET_TYPE.EXPLORATION, wrongSlot));
            Assert.Equal(E_RESULT.SUCCESSED, Set(E_PRESET_TYPE.EXPLORATION, shown));
            // The first notice the watcher has is that of the top put on: neither change before it was told.
            var seen = watcher.TakeThrough<SC_CharacterEquipSetHost>().OfType<SC_CharacterEquipSetHost>().Single();
            // A notice of the RAID change would fail here on its preset index. One of the refused
            // change would carry the top in the WEAPON slot and fail on the next check.
            Assert.Equal((character.charNo, (byte)E_PRESET_TYPE.EXPLORATION), (seen.charNo, seen.equipSetIdx));
            Assert.Equal((top, TOP), (seen.invenItemArr[TOP_SLOT].i64ItemSerial, seen.invenItemArr[TOP_SLOT].dwItemIndex));

            // Eight zeros empty the preset, which the watcher must see as serial 0 and index 0 in
            // the top's slot.
            Assert.Equal(E_RESULT.SUCCESSED, Set(E_PRESET_TYPE.EXPLORATION, new long[8]));
            var takenOff = watcher.TakeThrough<SC_CharacterEquipSetHost>().OfType<SC_CharacterEquipSetHost>().Single();
            Assert.Equal((0L, 0u), (takenOff.invenItemArr[TOP_SLOT].i64ItemSerial, takenOff.invenItemArr[TOP_SLOT].dwItemIndex));
        }
    }

    [Fact]
    public void APresetTakesOnlyTheCharactersOwnWearablePiecesInTheirOwnSlots()
    {
        var (client, character, items) = PlaySecond();
        using (client)
        {
            long top = items.First(i => i.dwItemIndex == TOP).i64ItemSerial;
            long sword = items.First(i => i.dwItemIndex == SWORD).i64ItemSerial;
            // Each request breaks one rule: the top sits in slot 0 instead of 1, the sword is in
            // the weapon slot but not for this character, serial 123456 is not in the bag, and
            // character 999 is not the member's. The last one sends empty slots, so no item can be
            // the cause.
            Assert.Equal(E_RESULT.FAILED_WRONG_EQUIP_SLOT, Equip(client, character.charNo, 0, top).eResult);
            Assert.Equal(E_RESULT.FAILED_WRONG_EQUIP_ITEM, Equip(client, character.charNo, 0, sword).eResult);
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST_ITEM, Equip(client, character.charNo, 0, 0, 123456).eResult);
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST_CHARACTER, Equip(client, 999, 0).eResult);

            // Asked for before the change is sent, because the statuses follow straight after the
            // answer and are read below.
            client.Keep<SC_CharacterStatus>(CSID.SC_CharacterStatus);
            var answer = Equip(client, character.charNo, 1, 0, top);
            Assert.Equal((E_RESULT.SUCCESSED, (byte)1, top), (answer.eResult, answer.equipSetIdx, answer.equipPreset.snArr[1]));
            Assert.NotEmpty(answer.statusData.statArr);
            // The totals the answer leaves out follow at once in the status of every preset, the top's defence in its own.
            var statuses = Enumerable.Range(0, ItemRules.PRESET_KINDS).Select(_ => client.Next<SC_CharacterStatus>()).ToList();
            // One status per preset, in index order from 0. That order is what lets statuses[1]
            // stand for the preset with the top and statuses[0] for one without it.
            Assert.Equal(Enumerable.Range(0, ItemRules.PRESET_KINDS), statuses.Select(s => (int)s.presetIdx));
            Assert.True(statuses[1].statusData.totalDefencePoint > statuses[0].statusData.totalDefencePoint,
                $"defence {statuses[1].statusData.totalDefencePoint} with the top against {statuses[0].statusData.totalDefencePoint} without");
        }
        var stored = _sandbox.Servers.World.Accounts.Accounts.SelectMany(a => a.Users).SelectMany(u => u.Characters).Single(c => c.Nick == "저녁별");
        // Two tops are in the bag, and both First calls must pick the same one. This holds as long
        // as the item packet and the stored bag list them in the same order.
        Assert.Equal(ItemRules.Presets(stored)[1][1], stored.Items.First(i => i.ItemIndex == TOP).Serial);
    }

    [Fact]
    public async Task LockedAndWornItemsAreNotSoldAndASaleIsPaidOncePerItemAndKeptAcrossARestart()
    {
        var (client, character, items) = PlaySecond();
        long top = items.First(i => i.dwItemIndex == TOP && !i.isLock).i64ItemSerial;
        long locked = items.First(i => i.isLock).i64ItemSerial;
        using (client)
        {
            // Locking, a refused sale and unlocking run in this order so that the top is free
            // again, and the next refusal can come from its being worn.
            client.Send(new CS_ItemLock { itemSerial = top, isLock = true });
            Assert.True(client.Next<SC_ItemLock>().isLock);
            client.Send(new CS_ItemSell { itemSerial = top });
            Assert.Equal(E_RESULT.FAILED_ITEM_IS_LOCK, client.Next<SC_ItemSell>().eResult);
            client.Send(new CS_ItemLock { itemSerial = top, isLock = false });
            Assert.False(client.Next<SC_ItemLock>().isLock);

            Equip(client, character.charNo, 2, 0, top);
            // One item is worn in preset 2 and the other is locked. A list sale passes over such
            // items and still succeeds with nothing sold, where the single sale above answered
            // with an error.
            client.Send(new CS_ItemListSell { itemSerialArr = [top, locked] });
            var refused = client.Next<SC_ItemListSell>();
            Assert.Equal((E_RESULT.SUCCESSED, 0), (refused.eResult, refused.soldItemSerialArr.Length));

            // The automatic sale's batches of 200 are answered; a longer list is refused whole.
            foreach (int count in new[] { ItemHandlers.MAX_LIST_SELL, ItemHandlers.MAX_LIST_SELL + 1 })
            {
                client.Send(new CS_ItemListSell { itemSerialArr = [.. Enumerable.Range(1, count).Select(n => (long)n)] });
                // The literal 200 pins the limit itself: were MAX_LIST_SELL 100, the list of 100
                // would be accepted while this line expects a refusal.
                Assert.Equal(count == 200 ? E_RESULT.SUCCESSED : E_RESULT.FAILED_ITEM_SELL_LIST_COUNT, client.Next<SC_ItemListSell>().eResult);
            }

            // Empties preset 2, since the top cannot be sold while a preset wears it.
            Equip(client, character.charNo, 2);
            client.Send(new CS_ItemSell { itemSerial = top });
            var sold = client.Next<SC_ItemSell>();
            // remainCoin is the balance after the sale, so 30 also shows that the refused and
            // empty sales before it paid nothing.
            Assert.Equal((E_RESULT.SUCCESSED, 30L), (sold.eResult, sold.remainCoin));

            // A stack of two potions fetches the table price once, as the client's sale notice says.
            client.Send(new CS_ItemSell { itemSerial = items.First(i => i.dwItemIndex == POTION).i64ItemSerial });
            // Payment per unit would add the price twice here.
            Assert.Equal(30L + ItemRules.Row(POTION)!.price, client.Next<SC_ItemSell>().remainCoin);
        }
        await _sandbox.Restart();
        // A new login reads what was stored: the sold top must be gone, and the locked one must
        // still be there with its lock.
        var (again, _, kept) = PlaySecond();
        using (again)
        {
            Assert.DoesNotContain(kept, i => i.i64ItemSerial == top);
            Assert.Contains(kept, i => i.i64ItemSerial == locked && i.isLock);
        }
    }

    [Fact]
    public void AFieldUseSpendsOneUnitAndTheLastOneEmptiesTheStack()
    {
        var (client, character, items) = PlaySecond();
        using (client)
        {
            long potion = items.First(i => i.dwItemIndex == POTION).i64ItemSerial;
            client.Send(new CS_FieldUseItem { itemSerial = potion });
            // Refused because the character has not joined the field yet. The refusal must spend
            // nothing: had it taken a unit, the first use below would leave 0 and not 1.
            Assert.Equal(E_RESULT.FAILED, client.Next<SC_FieldUseItem>().result);
            Entry.Join(client, character.charNo);
            foreach (ushort remain in new ushort[] { 1, 0 })
            {
                client.Send(new CS_FieldUseItem { itemSerial = potion });
                var answer = client.Next<SC_FieldUseItem>();
                Assert.Equal((E_RESULT.SUCCESSED, remain), (answer.result, answer.remainCount));
            }
            // The use that left 0 removed the stack, so its serial is now unknown; it does not
            // stay behind as an empty item.
            client.Send(new CS_FieldUseItem { itemSerial = potion });
            Assert.Equal(E_RESULT.FAILED_NOT_EXIST_ITEM, client.Next<SC_FieldUseItem>().result);
        }
    }
}
