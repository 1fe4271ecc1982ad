/*
 * Serves five kinds of item growth, all working on the item rows of the player's character. Each
 * handler finds the named items among the character's own, reads the table rows it needs, leaving
 * null where something is missing, and lets an ordered chain of conditions choose one result. Only
 * success takes gold, changes the rows, saves and answers; afterwards the helpers at the top
 * refresh the status and, where the model changed, the view of the field. Later conditions rely on
 * earlier ones having ruled out nulls, so their order also decides which refusal the client sees.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The smithy of the playing character: level-up with up to twenty materials, upgrade with stones, compose of two
/// items of a grade, over-level with a second copy, and magic enchant with gold and dust. Each is priced from the
/// tables the client downloads and checked whole before anything changes; a refusal changes nothing.
/// </summary>
public sealed class SmithyHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>
    /// Ties each request id to its handler; a request type added to the smithy needs its line here
    /// to be served.
    /// </summary>
    public override void Register()
    {
        OnPlayer<CS_ItemGrowLv>(CSID.CS_ItemGrowLv, OnLevelUp);
        OnPlayer<CS_ItemGrowUpgrade>(CSID.CS_ItemGrowUpgrade, OnUpgrade);
        OnPlayer<CS_ItemGrowCompose>(CSID.CS_ItemGrowCompose, OnCompose);
        OnPlayer<CS_ItemGrowOverLv>(CSID.CS_ItemGrowOverLv, OnOverLevel);
        OnPlayer<CS_ItemMagicEnchant>(CSID.CS_ItemMagicEnchant, OnEnchant);
    }

    /// <summary>
    /// Searches only the character's own items, so a serial held by someone else gives null just as
    /// an unknown one does. Serial 0 means no item and is never searched for.
    /// </summary>
    private static ItemRow? Own(CharacterRow? character, long serial) => serial == 0 ? null : character?.Items.Find(i => i.Serial == serial);

    /// <summary>
    /// Looks through all presets, not just the one in use, so an item set aside in another preset
    /// still counts as worn.
    /// </summary>
    private static bool IsWorn(CharacterRow character, long serial) => ItemRules.Presets(character).Any(preset => Array.IndexOf(preset, serial) >= 0);

    /// <summary>A grown or enchanted item that a preset wears changes that preset's status: the client shows the server's totals.</summary>
    private static void SendStatusIfWorn(Player player, CharacterRow character, long serial)
    {
        // Call this after the change is made and with the serial the presets now hold; a compose
        // must therefore pass the new item's serial, as the old one is no longer found.
        if (IsWorn(character, serial))
            SendStatus(player, character);
    }

    /// <summary>
    /// Narrower than IsWorn: only the exploration preset counts here, picked by using its enum
    /// value as the index into the presets.
    /// </summary>
    private static bool IsShownInTheField(CharacterRow character, long serial) =>
        Array.IndexOf(ItemRules.Presets(character)[(int)E_PRESET_TYPE.EXPLORATION], serial) >= 0;

    /// <summary>An upgrade or a compose makes another item of a worn one: the others of the field see its model.</summary>
    private static void ShowIfWornInTheField(Player player, CharacterRow character, long serial)
    {
        if (IsShownInTheField(character, serial))
            ItemHandlers.ShowWornToTheField(player);
    }

    /// <summary>
    /// Gives the table row only when the item is of the equip type, so null covers both an index
    /// absent from the table and things such as stones or essences.
    /// </summary>
    private static ItemData? Equipment(ItemRow item) => ItemRules.Row(item.ItemIndex) is { Type: E_ITEM_TYPE.EQUIP } row ? row : null;

    /// <summary>Why an item may not be consumed as a material, or success: unlocked and worn in no preset.</summary>
    private static E_RESULT Consumable(CharacterRow character, ItemRow item) =>
        item.IsLocked ? E_RESULT.FAILED_ITEM_IS_LOCK
        : IsWorn(character, item.Serial) ? E_RESULT.FAILED_ALREADY_EQUIPED
        : E_RESULT.SUCCESSED;

    /// <summary>
    /// Materials are first gathered and summed without touching them, then the gold is taken once
    /// for the total, and only then are the items removed.
    /// </summary>
    private void OnLevelUp(Player player, CS_ItemGrowLv request)
    {
        var character = player.Character;
        var main = Own(character, request.itemSerialMain);
        // Zero serials are unfilled places in the request and are dropped before counting, so 5,
        // 0, 9 is two materials. A missing array counts as none.
        var serials = (request.itemSerialMaterialArr ?? []).Where(serial => serial != 0).ToArray();
        var materials = new List<ItemRow>();
        long exp = 0, coin = 0;
        // A repeated serial would add its experience twice while only one item is consumed, and
        // the main item among its own materials would be destroyed by its own growth; both are
        // refused here.
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : main is null || Equipment(main) is null ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : main.Level >= SmithyRules.MaxLevel(main) ? E_RESULT.FAILED_ALREADY_MAX_LV
            : serials.Length is 0 or > SmithyRules.MAX_MATERIALS || serials.Distinct().Count() != serials.Length || serials.Contains(main.Serial)
                ? E_RESULT.FAILED_INVALID_PARAMETERS
            : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            // The main item's grade takes part in the pricing, so the same material can be worth
            // and cost different amounts for different main items.
            int grade = Equipment(main!)!.grade;
            foreach (long serial in serials)
            {
                var material = Own(character, serial);
                var row = material is null ? null : ItemRules.Row(material.ItemIndex);
                var value = row is null ? null : SmithyRules.MaterialValue(grade, row, material!.Level);
                // The order separates an item that is not owned or has no table row, one the
                // tables give no value for, and one that is locked or worn.
                result = material is null || row is null ? E_RESULT.FAILED_NOT_EXIST_MATERIAL
                    : value is null ? E_RESULT.FAILED_WRONG_ITEM_TYPE
                    : Consumable(character!, material);
                // One bad material refuses the whole request. What was gathered until then is
                // harmless, since the list and sums are used only on success.
                if (result != E_RESULT.SUCCESSED)
                    break;
                materials.Add(material!);
                exp += value!.Value.Exp;
                coin += value.Value.Coin;
            }
        }
        // Charge both tests and takes the gold, so it must follow the last material check: no
        // later step can refuse, and no refusal leaves the gold spent.
        if (result == E_RESULT.SUCCESSED && !Ledger.Charge(player, Money.Gold, coin))
            result = E_RESULT.FAILED_NOT_ENOUGH_COIN;
        if (result != E_RESULT.SUCCESSED)
        {
            player.Session.Send(new SC_ItemGrowLv
            {
                eResult = result, itemSerialMain = request.itemSerialMain, lv = main?.Level ?? 0, exp = main?.Exp ?? 0,
                remainCoin = character?.Coin ?? 0, itemSerialMaterialArr = [],
            });
            return;
        }
        // Grow works from total experience, not from the gain. With thresholds of 100, 300 and
        // 600, a stored 50 plus 300 makes 350, which is level 3; were the cap 2, the item would
        // stop at level 2 with 300 stored.
        var (level, stored) = SmithyRules.Grow(main!.Exp + exp, SmithyRules.MaxLevel(main), Equipment(main)!.grade);
        main.Level = level;
        main.Exp = stored;
        foreach (var material in materials)
            character!.Items.Remove(material);
        Accounts.Save();
        player.Session.Send(new SC_ItemGrowLv
        {
            eResult = E_RESULT.SUCCESSED,
            itemSerialMain = main.Serial,
            lv = main.Level,
            exp = main.Exp,
            remainCoin = character!.Coin,
            itemMaterialCount = (byte)materials.Count,
            itemSerialMaterialArr = [.. materials.Select(m => m.Serial)],
        });
        SendStatusIfWorn(player, character, main.Serial);
        // One deed is reported for each successful request, however many levels it gained or
        // materials it used.
        Actor.ReportDeed(player, new GoalDeed(CONTENTS_ACTION.LEVELUP_EQUIP_ITEM, (int)main.ItemIndex, 1));
    }

    /// <summary>The item becomes its next grade at level 1 and keeps its serial; stones of its kind and gold pay for it.</summary>
    private void OnUpgrade(Player player, CS_ItemGrowUpgrade request)
    {
        var character = player.Character;
        var main = Own(character, request.targetItem);
        var row = main is null ? null : Equipment(main);
        // A negative next index is raised to 0 before the cast, as a negative number would
        // otherwise wrap into a huge unsigned index.
        var next = row is null ? null : ItemRules.Row((uint)Math.Max(0, row.nextGradeItemIndex));
        var cost = row is null || SmithyRules.UpgradeType(row.SubType) is not { } type ? null : SmithyRules.Cost(type, row.grade);
        // A single stack must hold the full count: for a cost of 10, two stacks of 6 do not serve.
        // A cost implies a row, hence an item and a character, which is why the character is not
        // null here.
        var stone = cost is null ? null : character!.Items.Find(i => i.ItemIndex == cost.RefItemIndex && i.StackCount >= cost.ItemCount);
        // CanCharge only asks; the gold is taken after the chain. Being worn is no obstacle,
        // because the item keeps its serial and the presets go on pointing at it.
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : main is null || row is null ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : main.IsLocked ? E_RESULT.FAILED_ITEM_IS_LOCK
            : row.grade >= SmithyRules.TOP_GRADE || next is null ? E_RESULT.FAILED_MAX_ITEM_GRADE
            : main.Level < SmithyRules.BASE_MAX_LEVEL ? E_RESULT.FAILED_WRONG_ITEM_LV
            : cost is null ? E_RESULT.FAILED_INVALID_ITEM_LEVELUP_COST
            : stone is null ? E_RESULT.FAILED_NOT_ENOUGH_MATERIAL
            : !Ledger.CanCharge(player, Money.Gold, cost.Coin) ? E_RESULT.FAILED_NOT_ENOUGH_COIN
            : E_RESULT.SUCCESSED;
        if (result != E_RESULT.SUCCESSED)
        {
            player.Session.Send(new SC_ItemGrowUpgrade
            {
                result = result, targetItem = request.targetItem, remainCoin = character?.Coin ?? 0,
                newItem = main is null ? CharacterSheetEmpty() : CharacterSheet.Item(character!, main),
            });
            return;
        }
        Ledger.Charge(player, Money.Gold, cost!.Coin);
        // The search demanded at least this many, so the subtraction cannot fall below zero.
        stone!.StackCount -= (ushort)cost.ItemCount;
        // The remainder is kept for the answer, which names the stone's serial even when the
        // emptied stack has been removed.
        ushort left = stone.StackCount;
        if (left == 0)
            character!.Items.Remove(stone);
        // The row is changed in place: whatever is not assigned here, such as the enchant level
        // and over-level, stays with the item.
        main!.ItemIndex = (uint)next!.Index;
        main.Level = 1;
        main.Exp = 0;
        Accounts.Save();
        player.Session.Send(new SC_ItemGrowUpgrade
        {
            result = E_RESULT.SUCCESSED,
            targetItem = main.Serial,
            consumedItem = stone.Serial,
            stackAfterConsume = left,
            remainCoin = character!.Coin,
            newItem = CharacterSheet.Item(character, main),
        });
        SendStatusIfWorn(player, character, main.Serial);
        ShowIfWornInTheField(player, character, main.Serial);
    }

    /// <summary>
    /// Fills the item field of an answer that has no item to show, with zeroed arrays of six
    /// entries in place of null ones.
    /// </summary>
    private static InvenItem CharacterSheetEmpty() => new() { pOptionIndex = new uint[6], bonusOptions = new byte[6] };

    /// <summary>
    /// Two items of one grade below the top at level 30 make the main item's next grade, a new item at level 1 that
    /// takes the main item's places in the presets; the answer carries the presets as stored.
    /// </summary>
    private void OnCompose(Player player, CS_ItemGrowCompose request)
    {
        var character = player.Character;
        var main = Own(character, request.itemSerialMain);
        var sub = Own(character, request.itemSerialSub);
        var row = main is null ? null : Equipment(main);
        var subRow = sub is null ? null : Equipment(sub);
        var next = row is null ? null : ItemRules.Row((uint)Math.Max(0, row.nextGradeItemIndex));
        var cost = row is null ? null : SmithyRules.Cost(E_ITEM_GROW_TYPE.COMPOSE, row.grade);
        // The two items are held to different rules: the main one may be worn, since its places
        // pass to the new item, while the second must be free to consume. Consumable's own result
        // is passed on as the refusal.
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : main is null || row is null || sub is null || subRow is null || main == sub ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : main.IsLocked ? E_RESULT.FAILED_ITEM_IS_LOCK
            : Consumable(character, sub) is var usable && usable != E_RESULT.SUCCESSED ? usable
            : row.grade >= SmithyRules.TOP_GRADE || next is null ? E_RESULT.FAILED_MAX_ITEM_GRADE
            : subRow.grade != row.grade ? E_RESULT.FAILED_WRONG_ITEM_GRADE
            : main.Level < SmithyRules.BASE_MAX_LEVEL || sub.Level < SmithyRules.BASE_MAX_LEVEL ? E_RESULT.FAILED_WRONG_ITEM_LV
            : !Ledger.CanCharge(player, Money.Gold, cost?.Coin ?? 0) ? E_RESULT.FAILED_NOT_ENOUGH_COIN
            : E_RESULT.SUCCESSED;
        if (result != E_RESULT.SUCCESSED)
        {
            player.Session.Send(new SC_ItemGrowCompose
            {
                eResult = result, itemSerialMain = request.itemSerialMain, itemSerialSub = request.itemSerialSub, remainCoin = character?.Coin ?? 0,
                newItem = CharacterSheetEmpty(), equipPresetArr = Presets(character),
            });
            return;
        }
        Ledger.Charge(player, Money.Gold, cost?.Coin ?? 0);
        // Only the next grade's index is taken over from the main item; its enchant level,
        // over-level and experience are not copied.
        var made = new ItemRow { Serial = Accounts.NextItemSerial(), ItemIndex = (uint)next!.Index };
        character!.Items.Remove(main!);
        character.Items.Remove(sub!);
        character.Items.Add(made);
        var presets = ItemRules.Presets(character);
        foreach (var preset in presets)
        {
            for (int slot = 0; slot < preset.Length; slot++)
            {
                // The main item may sit in several presets, so the search goes on after a match.
                // Without this swap those slots would name an item that no longer exists.
                if (preset[slot] == main!.Serial)
                    preset[slot] = made.Serial;
            }
        }
        // Stored before the save and the answer, so that both, and the worn checks after them, see
        // the new serial.
        character.EquipPresets = [.. presets];
        Accounts.Save();
        player.Session.Send(new SC_ItemGrowCompose
        {
            eResult = E_RESULT.SUCCESSED,
            itemSerialMain = main!.Serial,
            itemSerialSub = sub!.Serial,
            remainCoin = character.Coin,
            newItem = CharacterSheet.Item(character, made),
            equipPresetArr = Presets(character),
        });
        SendStatusIfWorn(player, character, made.Serial);
        ShowIfWornInTheField(player, character, made.Serial);
    }

    /// <summary>
    /// Without a character it builds presets of the usual number and length filled with zeros, so a
    /// refusal has the same shape as a success.
    /// </summary>
    private static EquipPreset[] Presets(CharacterRow? character) => character is null
        ? [.. Enumerable.Range(0, ItemRules.PRESET_KINDS).Select(_ => new EquipPreset { snArr = new long[ItemRules.EQUIP_SLOTS] })]
        : [.. ItemRules.Presets(character).Select(serials => new EquipPreset { snArr = serials })];

    /// <summary>A top-grade item at level 30 or more consumes a second copy of itself and gains an over-level, at most five.</summary>
    private void OnOverLevel(Player player, CS_ItemGrowOverLv request)
    {
        var character = player.Character;
        var main = Own(character, request.itemSerialMain);
        var sub = Own(character, request.itemSerialMaterial);
        var row = main is null ? null : Equipment(main);
        var cost = row is null ? null : SmithyRules.Cost(E_ITEM_GROW_TYPE.OVERLV, row.grade);
        // The material is not tested for being equipment, as an index equal to the main item's
        // already proves it. The level needed stays 30 even when earlier over-levels raised the
        // cap: at over-level 2 the cap is 38, yet 30 is enough.
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : main is null || row is null || sub is null || main == sub ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : main.IsLocked ? E_RESULT.FAILED_ITEM_IS_LOCK
            : Consumable(character, sub) is var usable && usable != E_RESULT.SUCCESSED ? usable
            : row.grade != SmithyRules.TOP_GRADE ? E_RESULT.FAILED_WRONG_ITEM_GRADE
            : sub.ItemIndex != main.ItemIndex ? E_RESULT.FAILED_INVALID_MATERIAL_COND
            : main.Level < SmithyRules.BASE_MAX_LEVEL ? E_RESULT.FAILED_WRONG_ITEM_LV
            : main.OverLevel >= SmithyRules.MAX_OVER_LEVEL ? E_RESULT.FAILED_ALREADY_MAX_LV
            : !Ledger.CanCharge(player, Money.Gold, cost?.Coin ?? 0) ? E_RESULT.FAILED_NOT_ENOUGH_COIN
            : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            Ledger.Charge(player, Money.Gold, cost?.Coin ?? 0);
            // Each over-level lifts the level cap by 4, so the fifth brings it to 50. The answer
            // below reads the value after this step.
            main!.OverLevel++;
            character!.Items.Remove(sub!);
            Accounts.Save();
        }
        player.Session.Send(new SC_ItemGrowOverLv
        {
            eResult = result,
            itemSerialMain = request.itemSerialMain,
            itemOverLv = main?.OverLevel ?? 0,
            remainCoin = character?.Coin ?? 0,
            itemSerialMaterial = request.itemSerialMaterial,
        });
        if (result == E_RESULT.SUCCESSED)
            SendStatusIfWorn(player, character!, main!.Serial);
    }

    /// <summary>
    /// One enchant level on a piece of equipment, within the table and the character's proficiency, for the price
    /// the client names (a different figure is refused) and the step's magic dust.
    /// </summary>
    private void OnEnchant(Player player, CS_ItemMagicEnchant request)
    {
        var character = player.Character;
        var item = Own(character, request.itemSerial);
        var row = item is null ? null : Equipment(item);
        // The level being bought: an item at 3 aims for 4. With no item it is 1, but then there is
        // no row and no step is looked up.
        int target = (item?.EnchantLevel ?? 0) + 1;
        var step = row is null ? null : SmithyRules.EnchantRow(target, row.grade);
        // Null has two meanings here, a step that needs no dust or no single stack large enough;
        // the chain tells them apart by the step's dust amount.
        var dust = step is null || step.DustAmount == 0 ? null
            : character!.Items.Find(i => i.ItemIndex == SmithyRules.MAGIC_DUST_ITEM_INDEX && i.StackCount >= step.DustAmount);
        // The client's figure is only compared with the table's, and the table's is what gets
        // charged. Table end and proficiency are separate limits with separate refusals, and the
        // step is known to exist before its price is read.
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : item is null || row is null ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : request.incrementMagicEnchantLv != 1 ? E_RESULT.FAILED_INVALID_PARAMETERS
            : step is null || target > SmithyRules.MaxEnchantLevel ? E_RESULT.FAILED_ALREADY_MAX_LV
            : target > SmithyRules.Proficiency(character.Level) ? E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT
            : request.coinAmount != step.CoinAmount ? E_RESULT.FAILED_INVALID_ITEM_LEVELUP_COST
            : step.DustAmount != 0 && dust is null ? E_RESULT.FAILED_NOT_ENOUGH_MATERIAL
            : !Ledger.CanCharge(player, Money.Gold, step.CoinAmount) ? E_RESULT.FAILED_NOT_ENOUGH_COIN
            : E_RESULT.SUCCESSED;
        // Read before any change, so a refusal reports the stack untouched, or 0 when none was
        // chosen.
        ushort dustLeft = dust?.StackCount ?? 0;
        if (result == E_RESULT.SUCCESSED)
        {
            Ledger.Charge(player, Money.Gold, step!.CoinAmount);
            // The cast loses nothing: the target has passed the proficiency check, and a
            // proficiency is itself a byte.
            item!.EnchantLevel = (byte)target;
            if (dust is not null)
            {
                dust.StackCount -= (ushort)step.DustAmount;
                dustLeft = dust.StackCount;
                if (dustLeft == 0)
                    character!.Items.Remove(dust);
            }
            Accounts.Save();
        }
        // On a refusal the spent amount is 0, while the enchant level and remaining gold are the
        // unchanged ones.
        player.Session.Send(new SC_ItemMagicEnchant
        {
            result = result,
            itemSerial = request.itemSerial,
            magicEnchantLevel = item?.EnchantLevel ?? 0,
            coinAmount = result == E_RESULT.SUCCESSED ? step!.CoinAmount : 0,
            remainCoinAmount = character?.Coin ?? 0,
            magicDustItem = dust?.Serial ?? 0,
            remainedDustItem = dustLeft,
        });
        if (result == E_RESULT.SUCCESSED)
            SendStatusIfWorn(player, character!, item!.Serial);
    }
}
