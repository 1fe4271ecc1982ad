/*
 * Applies the server's skill answers to character data. Each handler writes the data first, then
 * refreshes the live object's controller where it has one to update, and last calls the change
 * notification, so listeners read the new values.
 */
using Hearth;
using Share;

namespace Ostrel;

/// <summary>The server's answers about skill presets and bought skill points, for the player's characters and for others in the field.</summary>
public partial class CharacterManager
{
    public const string SKILL_POINT_BOUGHT_TEXT = "{0} 포인트 구매완료";

    public static void OnSC_CharacterSkillPreset(SC_CharacterSetSkillPreset packet)
    {
        if (GetCharacterObjectDataByCharacterNumber(packet.charNo) is not { } data)
            return;
        // Stored before the result is checked, so a failed answer also overwrites the local preset
        // and status with the packet's.
        data.SetSkillPreset(packet.skillPresetType, packet.skillPreset, packet.statusData);
        var character = GetCharacterObject(packet.charNo);
        if (character.IsAlive())
            character.Controllers?.NController?.UpdateData();
        if (packet.eResult == E_RESULT.SUCCESSED)
        {
            OnChanged_CharacterSkillPreset(packet.skillPresetType, data);
            return;
        }
        OnChangedFail_CharacterSkillPreset(packet.skillPresetType, data);
        UI_NMessageBox.Show(PacketFlow.ERROR_TITLE, packet.eResult.ToString());
    }

    public static void OnSC_CharacterSetSkillPresetHost(SC_CharacterSetSkillPresetHost packet)
    {
        var character = GetCharacterObject(packet.charNo);
        // Data is reached through the scene object here, so a character without a live one is
        // skipped.
        if (!character.IsAlive() || character!.CharacterData is not { } data)
            return;
        // This overload takes no status, so totals are not recalculated.
        data.SetSkillPreset(packet.skillPresetType, packet.skillPreset);
        character.Controllers?.NController?.UpdateData();
        OnChanged_CharacterSkillPreset(packet.skillPresetType, data);
    }

    public static void OnSC_CharacterSkillPointBuy(SC_CharacterSkillPointBuy packet)
    {
        if (GetSelectedCharacterObjectData() is not { } data)
            return;
        var account = UserDataStorage.AccountInfo.Value;
        account?.UpdateCharacterCash(packet.remainCharCash);
        account?.UpdateUserCash(packet.remainUserCash);
        // Read before the overwrite because the packet carries the new total: 3 held and 5 sent
        // shows 2 bought.
        int before = data.SkillInfo.paidSkillPoint;
        data.SetSkill_PaidSP(packet.paidSkillPoint);
        OnChanged_CharacterSkillPreset(data.CurrentPresetType(), data);
        UI_NMessageLine.Show(string.Format(SKILL_POINT_BOUGHT_TEXT, data.SkillInfo.paidSkillPoint - before));
    }
}
