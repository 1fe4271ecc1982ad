using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Item requests of the playing member: equipment presets, the chosen item set, locking, selling, using an item in
/// the field. Every change is kept in the account book. Growth and enchanting are the smithy's.
/// </summary>
public sealed class ItemHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>How many items one list sale may name: the client's automatic sale sends batches of this many.</summary>
    public const int MAX_LIST_SELL = 200;

    public override void Register()
    {
        OnPlayer<CS_CharacterEquipSet>(CSID.CS_CharacterEquipSet, OnEquipSet);
        OnPlayer<CS_CharacterSetUsedItemSet>(CSID.CS_CharacterSetUsedItemSet, OnSetUsedItemSet);
        OnPlayer<CS_ItemLock>(CSID.CS_ItemLock, OnItemLock);
        OnPlayer<CS_ItemSell>(CSID.CS_ItemSell, OnItemSell);
        OnPlayer<CS_ItemListSell>(CSID.CS_ItemListSell, OnItemListSell);
        OnPlayer<CS_FieldUseItem>(CSID.CS_FieldUseItem, OnFieldUseItem);
    }

    /// <summary>The member's own character of that number, in the realm it plays.</summary>
    private static CharacterRow? OwnCharacter(Player player, long charNo) => player.User?.Characters.Find(c => c.CharNo == charNo);

    /// <summary>
    /// A whole preset of one of the member's characters: every serial must be that character's own equipment, worn in
    /// its own slot, wearable by the character, and in no more than one slot. The answer carries the preset as stored
    /// and the character's status; the status of every preset follows it, with the totals the answer leaves out, so
    /// that the client tells a rise when the piece is put on; the others of the field see the change of the preset
    /// the field shows.
    /// </summary>
    private void OnEquipSet(Player player, CS_CharacterEquipSet request)
    {
        var character = OwnCharacter(player, request.charNo);
        var serials = request.equipPreset.snArr ?? [];
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : request.equipSetIdx >= ItemRules.PRESET_KINDS || serials.Length != ItemRules.EQUIP_SLOTS ? E_RESULT.FAILED_INVALID_PARAMETERS
            : PresetResult(character, serials);
        if (result != E_RESULT.SUCCESSED)
        {
            player.Session.Send(new SC_CharacterEquipSet { eResult = result, charNo = request.charNo, equipSetIdx = request.equipSetIdx, equipPreset = request.equipPreset, statusData = new StatusList { statArr = [] } });
            return;
        }
        var presets = ItemRules.Presets(character!);
        presets[request.equipSetIdx] = [.. serials];
        character!.EquipPresets = [.. presets];
        Accounts.Save();
        player.Session.Send(new SC_CharacterEquipSet
        {
            eResult = E_RESULT.SUCCESSED,
            charNo = character.CharNo,
            equipSetIdx = request.equipSetIdx,
            equipPreset = new EquipPreset { snArr = [.. serials] },
            statusData = CharacterSheet.Status(character),
        });
        SendStatus(player, character);
        if (request.equipSetIdx == (byte)E_PRESET_TYPE.EXPLORATION && player.Character == character)
            ShowWornToTheField(player);
    }

    /// <summary>
    /// The others of the player's field see what the playing character wears now: the preset the field shows, each
    /// item as it is stored (a grown item may have become another, with another model).
    /// </summary>
    public static void ShowWornToTheField(Player player)
    {
        if (player.Character is not { } character || player.Field is not { } room)
            return;
        var worn = CharacterSheet.Worn(character);
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(new SC_CharacterEquipSetHost { charNo = character.CharNo, equipSetIdx = (byte)E_PRESET_TYPE.EXPLORATION, invenItemArr = [.. worn] });
        }
    }

    private static E_RESULT PresetResult(CharacterRow character, long[] serials)
    {
        for (int slot = 0; slot < serials.Length; slot++)
        {
            if (serials[slot] == 0)
                continue;
            if (Array.IndexOf(serials, serials[slot]) != slot)
                return E_RESULT.FAILED_ALREADY_EQUIPED;
            if (character.Items.Find(i => i.Serial == serials[slot]) is not { } item || ItemRules.Row(item.ItemIndex) is not { } row)
                return E_RESULT.FAILED_NOT_EXIST_ITEM;
            if (ItemRules.SlotOf(row) != slot)
                return E_RESULT.FAILED_WRONG_EQUIP_SLOT;
            if (!ItemRules.MayWear(character, row))
                return E_RESULT.FAILED_WRONG_EQUIP_ITEM;
        }
        return E_RESULT.SUCCESSED;
    }

    /// <summary>The item set a character chooses for one preset; the answer carries the character's status.</summary>
    private void OnSetUsedItemSet(Player player, CS_CharacterSetUsedItemSet request)
    {
        var character = OwnCharacter(player, request.charNo);
        int preset = (int)request.skillPresetType;
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : preset < 0 || preset >= ItemRules.PRESET_KINDS ? E_RESULT.FAILED_INVALID_PARAMETERS
            : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            var sets = new uint[ItemRules.PRESET_KINDS];
            Array.Copy(character!.UsedItemSets, sets, Math.Min(character.UsedItemSets.Length, sets.Length));
            sets[preset] = request.usedItemSetIndex;
            character.UsedItemSets = sets;
            Accounts.Save();
        }
        player.Session.Send(new SC_CharacterSetUsedItemSet
        {
            eResult = result,
            charNo = request.charNo,
            skillPresetType = request.skillPresetType,
            currentItemSetIndex = result == E_RESULT.SUCCESSED ? request.usedItemSetIndex : 0,
            statusData = character is null ? new StatusList { statArr = [] } : CharacterSheet.Status(character),
        });
    }

    /// <summary>The playing character's item of that serial.</summary>
    private static ItemRow? OwnItem(Player player, long serial) => player.Character?.Items.Find(i => i.Serial == serial);

    private static bool IsWorn(CharacterRow character, long serial) => ItemRules.Presets(character).Any(preset => Array.IndexOf(preset, serial) >= 0);

    private void OnItemLock(Player player, CS_ItemLock request)
    {
        var item = OwnItem(player, request.itemSerial);
        if (item is not null)
        {
            item.IsLocked = request.isLock;
            Accounts.Save();
        }
        player.Session.Send(new SC_ItemLock
        {
            result = item is null ? E_RESULT.FAILED_NOT_EXIST_ITEM : E_RESULT.SUCCESSED,
            itemSerial = request.itemSerial,
            isLock = item?.IsLocked ?? request.isLock,
        });
    }

    /// <summary>Why the playing character may not sell the item, or success: its own, unlocked and worn in no preset.</summary>
    private static E_RESULT SellResult(Player player, long serial) =>
        player.Character is not { } character || OwnItem(player, serial) is not { } item || ItemRules.Row(item.ItemIndex) is null ? E_RESULT.FAILED_NOT_EXIST_ITEM
        : item.IsLocked ? E_RESULT.FAILED_ITEM_IS_LOCK
        : IsWorn(character, serial) || item.RuneRelic != 0 ? E_RESULT.FAILED_ALREADY_EQUIPED
        : E_RESULT.SUCCESSED;

    /// <summary>
    /// Takes the item out of the bag and pays its table price once, whatever its stack: the price the client names in
    /// its sale question and its gold notice.
    /// </summary>
    private long Sell(Player player, long serial)
    {
        var character = player.Character!;
        var item = character.Items.Find(i => i.Serial == serial)!;
        long paid = ItemRules.Row(item.ItemIndex)!.price;
        character.Items.Remove(item);
        Ledger.Pay(player, Money.Gold, paid);
        return paid;
    }

    private void OnItemSell(Player player, CS_ItemSell request)
    {
        var result = SellResult(player, request.itemSerial);
        if (result == E_RESULT.SUCCESSED)
        {
            Sell(player, request.itemSerial);
            Accounts.Save();
        }
        player.Session.Send(new SC_ItemSell { eResult = result, itemSerial = request.itemSerial, remainCoin = player.Character?.Coin ?? 0 });
    }

    /// <summary>Sells every item of the list that may be sold; the answer names the ones sold and what they fetched.</summary>
    private void OnItemListSell(Player player, CS_ItemListSell request)
    {
        var asked = request.itemSerialArr ?? [];
        var sold = new List<long>();
        long coins = 0;
        var result = asked.Length is 0 or > MAX_LIST_SELL ? E_RESULT.FAILED_ITEM_SELL_LIST_COUNT : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            foreach (long serial in asked.Distinct())
            {
                if (SellResult(player, serial) != E_RESULT.SUCCESSED)
                    continue;
                coins += Sell(player, serial);
                sold.Add(serial);
            }
            if (sold.Count > 0)
                Accounts.Save();
        }
        player.Session.Send(new SC_ItemListSell
        {
            eResult = result,
            itemSerialArr = [.. asked],
            soldItemSerialArr = [.. sold],
            soldCoin = (int)Math.Min(coins, int.MaxValue),
            remainCoin = player.Character?.Coin ?? 0,
        });
    }

    /// <summary>
    /// One unit of a usable item of the playing character is spent; the answer says how many remain. The HP potion
    /// then gives the character part of its health back, which a fallen character cannot drink.
    /// </summary>
    private void OnFieldUseItem(Player player, CS_FieldUseItem request)
    {
        var item = OwnItem(player, request.itemSerial);
        var row = item is null ? null : ItemRules.Row(item.ItemIndex);
        bool potion = item?.ItemIndex == HealthRecovery.HP_POTION_INDEX;
        var result = item is null || row is null ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : row.Type != E_ITEM_TYPE.USE ? E_RESULT.FAILED_WRONG_ITEM_TYPE
            : player.Field is null ? E_RESULT.FAILED
            : potion && player.Hp == 0 ? E_RESULT.FAILED
            : E_RESULT.SUCCESSED;
        uint healed = 0;
        if (result == E_RESULT.SUCCESSED)
        {
            item!.StackCount--;
            if (item.StackCount == 0)
                player.Character!.Items.Remove(item);
            if (potion)
            {
                healed = HealthRecovery.PotionHeal(player);
                player.Hp += healed;
            }
            Accounts.Save();
        }
        player.Session.Send(new SC_FieldUseItem { result = result, itemSerial = request.itemSerial, remainCount = item?.StackCount ?? 0 });
        if (result == E_RESULT.SUCCESSED && potion)
            HealthRecovery.TellHeal(player, healed);
    }
}
