using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// The runes of the playing character: placing them in relic slots (a rune already there is destroyed), taking them
/// out for the release cost, reinforcing with one material rune at the material's chance, upgrading with stones and
/// composing with material runes of the same grade and shape. Each request is checked whole as the client checks it
/// before anything changes; the status the runes give is sent after every change.
/// </summary>
public sealed partial class RuneHandlers(GameActor actor) : GameFeature(actor)
{
    /// <summary>A number from 0 to 99 for every roll; a reinforce succeeds below its chance.</summary>
    public Func<int> Roll { get; set; } = static () => Random.Shared.Next(100);

    public override void Register()
    {
        OnPlayer<CS_RuneEquip>(CSID.CS_RuneEquip, OnEquip);
        OnPlayer<CS_RuneUnequip>(CSID.CS_RuneUnequip, OnUnequip);
        OnPlayer<CS_RuneReinforce>(CSID.CS_RuneReinforce, OnReinforce);
        OnPlayer<CS_RuneUpgrade>(CSID.CS_RuneUpgrade, OnUpgrade);
        OnPlayer<CS_RuneCompose>(CSID.CS_RuneCompose, OnCompose);
    }

    /// <summary>The list of a character's placed runes, which the client needs before the character appears.</summary>
    public static SC_RuneRelicList RelicList(CharacterRow character)
    {
        var slots = RuneRules.Slots(character);
        return new SC_RuneRelicList { result = E_RESULT.SUCCESSED, charNo = character.CharNo, numOfSlots = slots.Length, slots = slots };
    }

    private static CharacterRow? Playing(Player player, long charNo) =>
        player.Character is { } character && character.CharNo == charNo ? character : null;

    private static ItemRow? OwnRune(CharacterRow? character, long serial) =>
        serial == 0 ? null : character?.Items.Find(i => i.Serial == serial && RuneRules.IsRune(i));

    private static E_RESULT EquipResult(CharacterRow? character, ItemRow? rune, RuneRelic? relic, int position)
    {
        if (character is null)
            return E_RESULT.FAILED_NOT_EXIST_CHARACTER;
        if (rune is null || RuneRules.RuneRow(rune) is not { } row)
            return E_RESULT.FAILED_NOT_EXIST_ITEM;
        if (relic is null)
            return E_RESULT.FAILED_NOT_FOUND_RUNE_RELIC;
        if (rune.RuneRelic != 0)
            return E_RESULT.FAILED_ALREADY_EQUIPED;
        if (position is < 0 or >= RuneRelic.SLOT_COUNT || character.Level < relic.LimitLevel
            || !relic.GetEquipablePositions(row.SubType, character.Level).Contains(position)
            || !relic.GetRuneSlotTypes()[position].IsEquipable(row.SubType))
            return E_RESULT.FAILED_RUNE_EQUIP_COND;
        if (row.grade > relic.MaxRuneGrade)
            return E_RESULT.FAILED_RUNE_GRADE_LIMIT;
        if (character.Level < row.limitLv)
            return E_RESULT.FAILED_RUNE_EQUIP_COND;
        return E_RESULT.SUCCESSED;
    }

    private void OnEquip(Player player, CS_RuneEquip request)
    {
        var character = Playing(player, request.charNo);
        var rune = OwnRune(character, request.itemSerial);
        var relic = RuneRules.Relic(request.relic);
        var result = EquipResult(character, rune, relic, request.posInRelic);
        long deleted = 0;
        if (result == E_RESULT.SUCCESSED)
        {
            if (RuneRules.PlacedAt(character!, relic!.Index, request.posInRelic) is { } replaced)
            {
                deleted = replaced.Serial;
                character!.Items.Remove(replaced);
            }
            rune!.RuneRelic = relic!.Index;
            rune.RunePosition = (short)request.posInRelic;
            Accounts.Save();
        }
        player.Session.Send(new SC_RuneEquip
        {
            result = result,
            charNo = request.charNo,
            itemSerial = request.itemSerial,
            remainedCoin = player.Character?.Coin ?? 0,
            deletedItemSerial = deleted,
            to = new RuneSlot { relic = (short)request.relic, posInRelic = (short)request.posInRelic, itemSerial = request.itemSerial },
        });
        if (result == E_RESULT.SUCCESSED)
            SendStatus(player, character!);
    }

    /// <summary>The client sends position 0 whatever the slot: the rune is found by its serial.</summary>
    private void OnUnequip(Player player, CS_RuneUnequip request)
    {
        var character = Playing(player, request.charNo);
        var rune = OwnRune(character, request.from.itemSerial);
        var cost = rune is null ? null : RuneRules.RuneRow(rune) is { } row ? RuneRules.ReleaseCost(row.grade) : null;
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : rune is null ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : rune.RuneRelic == 0 ? E_RESULT.FAILED_ALREADY_UNEQUIPED
            : rune.RuneRelic != request.from.relic ? E_RESULT.FAILED_NOT_FOUND_RUNE_RELIC
            : cost is null ? E_RESULT.FAILED
            : cost.CostType == RuneReleaseCost.COST_TYPE_GOLD && !Ledger.Charge(player, Money.Gold, cost.ReleaseCost) ? E_RESULT.FAILED_NOT_ENOUGH_COIN
            : E_RESULT.SUCCESSED;
        var from = request.from;
        if (result == E_RESULT.SUCCESSED)
        {
            from = new RuneSlot { relic = (short)rune!.RuneRelic, posInRelic = rune.RunePosition, itemSerial = rune.Serial };
            rune.RuneRelic = 0;
            rune.RunePosition = 0;
            Accounts.Save();
        }
        player.Session.Send(new SC_RuneUnequip
        {
            result = result,
            charNo = request.charNo,
            from = from,
            remainCoin = player.Character?.Coin ?? 0,
            remainCharCash = player.Character?.CharCash ?? 0,
            remainUserCash = player.User?.Cash ?? 0,
        });
        if (result == E_RESULT.SUCCESSED)
            SendStatus(player, character!);
    }
}
