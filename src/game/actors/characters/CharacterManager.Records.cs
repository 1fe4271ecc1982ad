/*
 * Turns the server's descriptions of a character into CharacterObjectData and keeps the account's
 * list of them. The builders look up the class row and the level row first, then lay the record's
 * own values over them. The inventory builder goes through the field-record builder and the arena
 * builder through the public-character one, so a change to either of those reaches both. The two
 * packet handlers alter the shared list in place, hand the inventory sizes to the inventory model,
 * and only then notify listeners.
 */
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>Character data built from every kind of server record that describes a character, and the account's list.</summary>
public partial class CharacterManager
{
    public const string ARENA_BASE_RANK_SCORE = "ArenaBaseRankScore";

    /// <summary>An account character: its field record, then skills, item sets, presets, last map and server status.</summary>
    public static CharacterObjectData CreateCharacterObjectData(long userNo, InvenCharacter invenCharacter)
    {
        // The inventory record is converted to a field record so that class, level and field
        // values are set by the shared builder; the steps below add only what a field record isn't
        // used for here.
        var data = CreateCharacterObjectData(userNo, invenCharacter.charNick ?? "", CharacterObjectData.ConvertInvenCharacterToFieldCharacter(invenCharacter));
        data.CopySkillRecord(invenCharacter.charSkill);
        var sets = data.ItemSetInfo;
        // The names cross over: the record's usedItemSetIndexArr fills SelectedSetIndices, while
        // its itemSetIndexArr fills UsedSetIndices. A null array adds nothing.
        if (invenCharacter.charItemSet.usedItemSetIndexArr is { } selected)
            sets.SelectedSetIndices.AddRange(selected);
        if (invenCharacter.charItemSet.itemSetIndexArr is { } used)
            sets.UsedSetIndices.AddRange(used);
        if (invenCharacter.charItemSet.itemIndexArr is { } pieces)
            sets.UsedItemIndices.AddRange(pieces);
        data.UpdateEquipInfo(invenCharacter);
        data.LastFieldMapIndex = invenCharacter.lastFieldMapIndex;
        data.Honor = 0;
        // Entry i of the array belongs to preset i. Entries past PRESET_COUNT are ignored, and a
        // null statArr adds no values, though the two totals are still added.
        if (invenCharacter.statusArr is { } status)
            for (int i = 0; i < status.Length && i < CharacterObjectData.PRESET_COUNT; i++)
            {
                CharacterObjectData.EnsureList(data.StatusValues, i).AddRange(status[i].statArr ?? []);
                var extra = CharacterObjectData.EnsureList(data.StatusExtraValues, i);
                // Position carries the meaning in this list: total attack goes in before total
                // defence, the same order the public-character builder uses.
                extra.Add(status[i].totalAttackPoint);
                extra.Add(status[i].totalDefencePoint);
            }
        data.CharacterNick = invenCharacter.charNick ?? "";
        return data;
    }

    public static CharacterObjectData CreateCharacterObjectData(long userNumber, string characterNick, FieldCharacter fieldCharacter)
    {
        var data = new CharacterObjectData();
        data.UserNumber = userNumber;
        data.CharacterNick = characterNick;
        data.SetTableData(ClassRow(fieldCharacter.dwCharacterIndex));
        data.SetCharacterStatusData(LevelRow(fieldCharacter.dwCharacterIndex, fieldCharacter.nLv), true);
        data.SetFieldCharacterInfo(fieldCharacter);
        return data;
    }

    /// <summary>Another player met in a field; its user number, nickname and title come from the detail.</summary>
    public static CharacterObjectData CreateCharacterObjectData(PlayerActorInfo playerActorInfo)
    {
        var character = playerActorInfo.character;
        var data = new CharacterObjectData();
        data.SetTableData(ClassRow(character.dwCharacterIndex));
        data.SetCharacterStatusData(LevelRow(character.dwCharacterIndex, character.nLv), true);
        data.SetPlayerServerInfo(playerActorInfo);
        data.SetFieldCharacterInfo(character);
        return data;
    }

    /// <summary>Another account's character as the server publishes it; no user number, nickname or character number.</summary>
    public static CharacterObjectData CreateCharacterObjectData(PublicCharacter publicCharacter)
    {
        var data = new CharacterObjectData();
        data.SetTableData(ClassRow(publicCharacter.charIndex));
        data.SetCharacterStatusData(LevelRow(publicCharacter.charIndex, publicCharacter.lv), true);
        // The form bytes go by position, face first and then hair, and a missing one counts as 0:
        // a form of [3] gives face 3 and hair 0.
        var form = publicCharacter.form ?? [];
        data.SetForm(E_CHARACTER_FORM.FACE, form.Length > 0 ? form[0] : (byte)0);
        data.SetForm(E_CHARACTER_FORM.HAIR, form.Length > 1 ? form[1] : (byte)0);
        data.ReputationLevel = publicCharacter.rptlv;
        if (publicCharacter.statusPresetArr is { } status)
            for (int i = 0; i < status.Length && i < CharacterObjectData.PRESET_COUNT; i++)
            {
                var values = CharacterObjectData.EnsureList(data.StatusValues, i);
                // Both lists are emptied first, so the preset ends up with just the published
                // values, and the extra list with attack at 0 and defence at 1.
                values.Clear();
                values.AddRange(status[i].statArr ?? []);
                var extra = CharacterObjectData.EnsureList(data.StatusExtraValues, i);
                extra.Clear();
                extra.Add(status[i].totalAttackPoint);
                extra.Add(status[i].totalDefencePoint);
            }
        // With no item list every serial below goes unmatched, so each listed slot receives a
        // blank item.
        var items = publicCharacter.itemList ?? [];
        if (publicCharacter.equipPresetArr is { } presets)
            for (int i = 0; i < presets.Length && i < CharacterObjectData.PRESET_COUNT; i++)
            {
                // A preset holds only serials, and a serial's position is its slot. With serials
                // [50, 0, 70] and items 50 and 70, slot 0 gets item 50, slot 2 gets item 70, and
                // slot 1, matching nothing, gets a new InvenItem.
                var serials = presets[i].snArr ?? [];
                for (int j = 0; j < serials.Length; j++)
                {
                    long serial = serials[j];
                    int at = items.FindIndex(item => item.i64ItemSerial == serial);
                    data.SetInvenItem(at >= 0 ? items[at] : new InvenItem(), j, (E_PRESET_TYPE)i);
                }
            }
        return data;
    }

    /// <summary>An arena opponent: the public character with its owner, number, name and ranked score, first preset selected.</summary>
    public static CharacterObjectData CreateCharacterObjectData(ArenaCharMatchChar arenaMatchCharacter)
    {
        // The public builder leaves owner, number and name unset, so they are filled in here from
        // the match record.
        var data = CreateCharacterObjectData(arenaMatchCharacter.publicCharacter);
        data.UserNumber = arenaMatchCharacter.userNo;
        data.CharacterNumber = arenaMatchCharacter.publicCharacter.charNo;
        data.CharacterNick = arenaMatchCharacter.publicCharacter.charNick ?? "";
        // The match score counts from a configured base: a base of 1000 and a matchScore of 120
        // give 1120.
        data.MatchScore = arenaMatchCharacter.matchScore + Singleton<CommonConfigDataTable>.instance.GetItemFromPool(ARENA_BASE_RANK_SCORE).IntValue;
        data.SetPresetIndex(0);
        return data;
    }

    /// <summary>The account's character list replaces the one held; each character's inventory sizes go to the inventory model.</summary>
    public static void OnSN_InvenCharacter(SC_InvenCharacter packet)
    {
        var list = CharacterObjectDataList.Value;
        // The same list object is emptied and refilled, so references to the list stay valid, but
        // data objects taken from it earlier are no longer in it.
        list.Clear();
        long userNo = SelectedRealmUserNumber();
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        // The smaller of the stated count and the array length bounds the loop: a count of 8 with
        // 5 records reads 5, and a count of 3 reads only the first 3. A count of 0 leaves the list
        // empty.
        int count = Math.Min(packet.nCnt, packet.pInvenCharacter.Length);
        for (int i = 0; i < count; i++)
        {
            var record = packet.pInvenCharacter[i];
            list.Add(CreateCharacterObjectData(userNo, record));
            inventory.UpdateInvenSize_Character(record.charNo, record.invenItemSize);
            inventory.UpdateInvenSize_Rune(record.charNo, record.runeInvenSize);
        }
        // Filling the list doesn't assign Value, so listeners are told explicitly, once, after all
        // characters and their sizes are in place.
        CharacterObjectDataList.NotifyValueChange(ParameterType.None);
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
    }

    /// <summary>
    /// A newly bought character joins the list and becomes the selected one. Its inventory sizes come with it, as
    /// with the character list: no list follows a purchase, and without them its bag and rune store would count as
    /// having no room until the next one.
    /// </summary>
    public static void OnSA_CharacterBuy(SC_CharacterBuy packet)
    {
        var record = packet.invenCharacter;
        CharacterObjectDataList.Value.Add(CreateCharacterObjectData(SelectedRealmUserNumber(), record));
        var inventory = UserDataStorage.ItemInventoryInfo.Value;
        inventory.UpdateInvenSize_Character(record.charNo, record.invenItemSize);
        inventory.UpdateInvenSize_Rune(record.charNo, record.runeInvenSize);
        CharacterObjectDataList.NotifyValueChange(ParameterType.None);
        // The new character was appended, so it sits at the last position: with three held before,
        // index 3. This must follow the Add, and the list's own notification goes out before the
        // selection moves.
        SelectedCharacterIndex.Value = CharacterObjectDataList.Value.Count - 1;
        // With no realm selected the purchase isn't recorded here, but the character still joins
        // the list.
        UserDataStorage.AccountInfo.Value.SelectedRealm?.BoughtCharacterIndices.Add(packet.invenCharacter.charIndex);
        // Refreshed only after the list, the selection and the bought classes are up to date, and
        // before its listeners are notified.
        UserDataStorage.CharacterSelectInfo.Value.Refresh();
        UserDataStorage.CharacterSelectInfo.NotifyValueChange(ParameterType.None);
    }

    /// <summary>
    /// Gives 0 when no realm is selected, and the characters are then built with that user number.
    /// </summary>
    private static long SelectedRealmUserNumber() => UserDataStorage.AccountInfo.Value.SelectedRealm?.UserNumber ?? 0;

    /// <summary>
    /// The result may be null, and the builders pass it on to SetTableData as it is.
    /// </summary>
    private static CharacterDataRecord? ClassRow(uint characterIndex) => CharacterDataTable.instance.GetItemFromPool((int)characterIndex);

    /// <summary>
    /// Status rows are found by class and level together, so the level alone doesn't identify one.
    /// </summary>
    private static CharacterStatusData? LevelRow(uint characterIndex, int level) => CharacterStatusDataTable.instance.GetItem((int)characterIndex, level);
}
