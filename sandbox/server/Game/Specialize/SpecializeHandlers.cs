using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// Specialisations of the playing character: the whole state at entry, buys (the first of a tier free, a further
/// one of the same tier for its price in the character's rubies) and the active ones of each preset, one per tier
/// and with active skills only in the slots the level opens. The others of the field hear a character's
/// specialisation skills whenever it sets a preset.
/// </summary>
public sealed class SpecializeHandlers(GameActor actor) : GameFeature(actor)
{
    public override void Register()
    {
        OnPlayer<CS_SpecializeBuy>(CSID.CS_SpecializeBuy, OnBuy);
        OnPlayer<CS_SpecializeActive>(CSID.CS_SpecializeActive, OnActive);
    }

    public static SC_SpecializeList List(CharacterRow character)
    {
        var presets = Enumerable.Range(0, (int)E_PRESET_TYPE.MAX)
            .Select(preset => SpecializeRules.Preset(character, preset).Select(pair => SpecializeRules.Info(pair[0], pair[1])).ToArray())
            .ToArray();
        return new SC_SpecializeList
        {
            charNo = character.CharNo,
            buyCount = (byte)character.SpecializeBought.Count,
            buyList = [.. character.SpecializeBought.Select(key => SpecializeRules.Info(key, 0))],
            presetActiveCount = [.. presets.Select(preset => (byte)preset.Length)],
            presetData = presets,
        };
    }

    private static CharacterRow? Playing(Player player, long charNo) =>
        player.Character is { } character && character.CharNo == charNo ? character : null;

    private void OnBuy(Player player, CS_SpecializeBuy request)
    {
        var character = Playing(player, request.charNo);
        var result = BuyResult(player, character, request, out int price);
        if (result == E_RESULT.SUCCESSED && (price == 0 || Ledger.Charge(player, Money.CharCash, price)))
        {
            character!.SpecializeBought.Add(SpecializeRules.Key(request.specializeInfo));
            Accounts.Save();
        }
        else if (result == E_RESULT.SUCCESSED)
            result = E_RESULT.FAILED_NOT_ENOUGH_CASH;
        player.Session.Send(new SC_SpecializeBuy
        {
            eResult = result,
            charNo = request.charNo,
            specializeInfo = request.specializeInfo with { slot = 0 },
            remainCharCash = character?.CharCash ?? 0,
            remainUserCash = player.User?.Cash ?? 0,
        });
    }

    /// <summary>The first buy of a tier is free; a further one is paid in rubies, and only when the client says so.</summary>
    private E_RESULT BuyResult(Player player, CharacterRow? character, CS_SpecializeBuy request, out int price)
    {
        price = 0;
        if (character is null)
            return E_RESULT.FAILED_NOT_EXIST_CHARACTER;
        int key = SpecializeRules.Key(request.specializeInfo);
        if (SpecializeRules.Row(character.CharIndex, key) is not { } row)
            return E_RESULT.FAILED_NOT_EXIST;
        if (character.Level < row.LevelLimit)
            return E_RESULT.FAILED_CHARACTER_LEVEL_LIMIT;
        if (character.SpecializeBought.Contains(key))
            return E_RESULT.FAILED_ALREADY_EXIST;
        if (!character.SpecializeBought.Exists(bought => bought >> 8 == row.LevelLimit))
            return E_RESULT.SUCCESSED;
        if (request.isUseCash == 0)
            return E_RESULT.FAILED_INVALID_PARAMETERS;
        price = row.CashCost;
        return Ledger.CanCharge(player, Money.CharCash, price) ? E_RESULT.SUCCESSED : E_RESULT.FAILED_NOT_ENOUGH_CASH;
    }

    private void OnActive(Player player, CS_SpecializeActive request)
    {
        var character = Playing(player, request.charNo);
        int preset = (int)request.presetType;
        var records = request.presetData.Take(request.presetActiveCount).ToArray();
        var result = character is null ? E_RESULT.FAILED_NOT_EXIST_CHARACTER
            : preset >= (int)E_PRESET_TYPE.MAX ? E_RESULT.FAILED_INVALID_PARAMETERS
            : SpecializeRules.Check(character, records);
        if (result == E_RESULT.SUCCESSED)
        {
            var stored = SpecializeRules.Preset(character!, preset);
            stored.Clear();
            stored.AddRange(records.Select(record => new[] { SpecializeRules.Key(record), (int)record.slot }));
            Accounts.Save();
        }
        var answer = result == E_RESULT.SUCCESSED ? records : [];
        player.Session.Send(new SC_SpecializeActive
        {
            eResult = result,
            charNo = request.charNo,
            presetType = request.presetType,
            presetActiveCount = (byte)answer.Length,
            presetData = answer,
        });
        if (result == E_RESULT.SUCCESSED)
            TellTheField(player, character!, preset);
    }

    /// <summary>The others of the field hear the specialisation skills the character now has in force: the preset just set.</summary>
    private static void TellTheField(Player player, CharacterRow character, int preset)
    {
        if (player.Field is not { } room)
            return;
        var host = new SC_SpecializeActiveHost { charNo = character.CharNo, specializeSkill = SpecializeRules.Skills(character, preset) };
        foreach (var other in room.Players)
        {
            if (other != player)
                other.Session.Send(host);
        }
    }
}
