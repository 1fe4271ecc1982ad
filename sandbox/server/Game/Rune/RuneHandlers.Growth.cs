using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

public sealed partial class RuneHandlers
{
    /// <summary>Why a rune may not be spent as a material, or success: a rune of the character's, in no relic and not the main one.</summary>
    private static E_RESULT MaterialResult(CharacterRow character, ItemRow main, long serial)
    {
        var material = OwnRune(character, serial);
        return material is null ? E_RESULT.FAILED_NOT_EXIST_MATERIAL
            : material.RuneRelic != 0 ? E_RESULT.FAILED_ALREADY_EQUIPED
            : material.IsLocked ? E_RESULT.FAILED_ITEM_IS_LOCK
            : material.Serial == main.Serial ? E_RESULT.FAILED_INVALID_MATERIAL_COND
            : E_RESULT.SUCCESSED;
    }

    /// <summary>
    /// One material rune is spent and the step's gold charged whether the roll hits or not; a hit raises the level and
    /// may give one sub option a bonus, a miss answers -433 and leaves the rune as it was.
    /// </summary>
    private void OnReinforce(Player player, CS_RuneReinforce request)
    {
        var character = Playing(player, request.charNo);
        var rune = OwnRune(character, request.itemSerial);
        var row = rune is null ? null : RuneRules.RuneRow(rune);
        var serials = request.materialSerials ?? [];
        var step = row is null ? null : RuneRules.ReinforceStep(row.grade, rune!.Level);
        var material = serials.Length == 1 ? OwnRune(character, serials[0]) : null;
        var materialRow = material is null ? null : RuneRules.RuneRow(material);
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : rune is null || row is null ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : step is null ? E_RESULT.FAILED_ALREADY_MAX_LV
            : serials.Length != 1 ? E_RESULT.FAILED_INVALID_PARAMETERS
            : MaterialResult(character, rune, serials[0]) is var usable && usable != E_RESULT.SUCCESSED ? usable
            : materialRow is null ? E_RESULT.FAILED_NOT_EXIST_MATERIAL
            : !Ledger.Charge(player, Money.Gold, step.Cost) ? E_RESULT.FAILED_NOT_ENOUGH_COIN
            : E_RESULT.SUCCESSED;
        if (result == E_RESULT.SUCCESSED)
        {
            character!.Items.Remove(material!);
            int chance = Math.Clamp(step!.GetChanceMaterial(materialRow!.grade), 0, 100);
            if (Roll() < chance)
                Raise(rune!);
            else
                result = E_RESULT.FAILED_RUNE_REINFORCE_HIT_FAIL;
            Accounts.Save();
        }
        bool spent = result is E_RESULT.SUCCESSED or E_RESULT.FAILED_RUNE_REINFORCE_HIT_FAIL;
        player.Session.Send(new SC_RuneReinforce
        {
            result = result,
            reinforcedLevel = rune?.Level ?? 0,
            charNo = request.charNo,
            itemSerial = request.itemSerial,
            numOfMaterials = spent ? serials.Length : 0,
            materialSerials = spent ? serials : [],
            remainedCoin = player.Character?.Coin ?? 0,
            runeItem = rune is null ? new InvenItem() : CharacterSheet.Item(character!, rune),
        });
        if (result == E_RESULT.SUCCESSED && rune!.RuneRelic != 0)
            SendStatus(player, character!);
    }

    private void Raise(ItemRow rune)
    {
        rune.Level++;
        if (rune.RuneBonuses.Length < RuneRules.OPTION_SLOTS)
            rune.RuneBonuses = [.. rune.RuneBonuses, .. new byte[RuneRules.OPTION_SLOTS - rune.RuneBonuses.Length]];
        var subs = Enumerable.Range(1, RuneRules.OPTION_SLOTS - 1).Where(slot => slot < rune.RuneOptions.Length && rune.RuneOptions[slot] != 0).ToList();
        if (subs.Count == 0 || rune.RuneBonuses.Sum(b => b) >= RuneRules.MAX_BONUS || Roll() >= RuneRules.BONUS_CHANCE)
            return;
        rune.RuneBonuses[subs[Roll() % subs.Count]]++;
    }

    /// <summary>The cost row of upgrading a rune of that shape and grade.</summary>
    private static ItemGrowCostData? UpgradeCost(ItemData row)
    {
        E_ITEM_GROW_TYPE? type = row.SubType switch
        {
            E_ITEM_SUB_TYPE.RUNE_OF_ATTACK => E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_ATTACK,
            E_ITEM_SUB_TYPE.RUNE_OF_BUFF => E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_BUFF,
            E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE => E_ITEM_GROW_TYPE.RUNE_UPGRADE_OF_DEFENCE,
            _ => null,
        };
        return type is { } growType ? SmithyRules.Cost(growType, row.grade) : null;
    }

    /// <summary>
    /// A fully reinforced rune of grade 5 or below becomes its next-grade rune at level 1 under a new serial, keeping
    /// its options and its place; the stones are taken from the first stack of their kind only, as the client counts them.
    /// </summary>
    private void OnUpgrade(Player player, CS_RuneUpgrade request)
    {
        var character = Playing(player, request.charNo);
        var rune = OwnRune(character, request.itemSerial);
        var row = rune is null ? null : RuneRules.RuneRow(rune);
        var next = row is null ? null : ItemRules.Row((uint)row.nextGradeItemIndex);
        var cost = row is null ? null : UpgradeCost(row);
        var stones = cost is null ? null : character?.Items.Find(i => i.ItemIndex == cost.RefItemIndex && !RuneRules.IsRune(i));
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : rune is null || row is null ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : !RuneRules.IsFullyReinforced(row.grade, rune.Level) ? E_RESULT.FAILED_WRONG_ITEM_LV
            : row.grade >= RuneRules.MAX_GRADE || next is null || cost is null ? E_RESULT.FAILED_WRONG_ITEM_GRADE
            : stones is null || stones.StackCount < cost.ItemCount ? E_RESULT.FAILED_NOT_ENOUGH_MATERIAL
            : !Ledger.Charge(player, Money.Gold, cost.Coin) ? E_RESULT.FAILED_NOT_ENOUGH_COIN
            : E_RESULT.SUCCESSED;
        ItemRow? upgraded = null;
        if (result == E_RESULT.SUCCESSED)
        {
            stones!.StackCount -= (ushort)cost!.ItemCount;
            if (stones.StackCount == 0)
                character!.Items.Remove(stones);
            upgraded = Regrade(character!, rune!, next!, rune!.RuneOptions);
            Accounts.Save();
        }
        player.Session.Send(new SC_RuneUpgrade
        {
            result = result,
            charNo = request.charNo,
            itemSerial = request.itemSerial,
            consumedItem = stones?.Serial ?? 0,
            consumedItemRemains = stones?.StackCount ?? 0,
            remainedCoin = player.Character?.Coin ?? 0,
            runeItem = upgraded is null ? new InvenItem() : CharacterSheet.Item(character!, upgraded),
        });
        if (upgraded is { RuneRelic: not 0 })
            SendStatus(player, character!);
    }

    /// <summary>
    /// A fully reinforced rune of grade 5 or below and as many unplaced runes of its grade and shape as the cost row
    /// asks for become one rune of the next grade and the same shape, of a symbol drawn at random, under a new serial.
    /// </summary>
    private void OnCompose(Player player, CS_RuneCompose request)
    {
        var character = Playing(player, request.charNo);
        var main = OwnRune(character, request.itemSerial);
        var row = main is null ? null : RuneRules.RuneRow(main);
        var serials = request.materialSerials ?? [];
        var cost = row is null ? null : SmithyRules.Cost(E_ITEM_GROW_TYPE.RUNE_COMPOSE, row.grade);
        var outcomes = row is null ? [] : RuneRules.RowsOf(row.SubType, row.grade + 1);
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : main is null || row is null ? E_RESULT.FAILED_NOT_EXIST_ITEM
            : !RuneRules.IsFullyReinforced(row.grade, main.Level) ? E_RESULT.FAILED_WRONG_ITEM_LV
            : row.grade >= RuneRules.MAX_GRADE || cost is null || outcomes.Count == 0 ? E_RESULT.FAILED_WRONG_ITEM_GRADE
            : serials.Length != cost.ItemCount || serials.Distinct().Count() != serials.Length ? E_RESULT.FAILED_NOT_ENOUGH_MATERIAL
            : ComposeMaterialsResult(character, main, row, serials) is var usable && usable != E_RESULT.SUCCESSED ? usable
            : !Ledger.Charge(player, Money.Gold, cost.Coin) ? E_RESULT.FAILED_NOT_ENOUGH_COIN
            : E_RESULT.SUCCESSED;
        ItemRow? composed = null;
        if (result == E_RESULT.SUCCESSED)
        {
            character!.Items.RemoveAll(i => serials.Contains(i.Serial));
            var outcome = outcomes[Roll() % outcomes.Count];
            composed = Regrade(character, main!, outcome, null);
            Accounts.Save();
        }
        player.Session.Send(new SC_RuneCompose
        {
            result = result,
            charNo = request.charNo,
            itemSerial = request.itemSerial,
            numOfMaterials = result == E_RESULT.SUCCESSED ? serials.Length : 0,
            materialSerials = result == E_RESULT.SUCCESSED ? serials : [],
            remainedCoin = player.Character?.Coin ?? 0,
            runeItem = composed is null ? new InvenItem() : CharacterSheet.Item(character!, composed),
        });
        if (composed is { RuneRelic: not 0 })
            SendStatus(player, character!);
    }

    private static E_RESULT ComposeMaterialsResult(CharacterRow character, ItemRow main, ItemData row, long[] serials)
    {
        foreach (long serial in serials)
        {
            var usable = MaterialResult(character, main, serial);
            if (usable != E_RESULT.SUCCESSED)
                return usable;
            var material = RuneRules.RuneRow(OwnRune(character, serial)!);
            if (material is null || material.grade != row.grade || material.SubType != row.SubType)
                return E_RESULT.FAILED_INVALID_MATERIAL_COND;
        }
        return E_RESULT.SUCCESSED;
    }

    /// <summary>Replaces the rune with a new one of the given row at level 1; the new one takes the old one's place in its relic.</summary>
    private ItemRow Regrade(CharacterRow character, ItemRow old, ItemData row, uint[]? options)
    {
        var rune = RuneRules.NewRune(Accounts, row, options);
        rune.RuneRelic = old.RuneRelic;
        rune.RunePosition = old.RunePosition;
        int at = character.Items.IndexOf(old);
        character.Items[at] = rune;
        return rune;
    }
}
