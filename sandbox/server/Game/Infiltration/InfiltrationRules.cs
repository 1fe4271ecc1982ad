using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>The infiltration targets the client downloads, and who may infiltrate them.</summary>
public static class InfiltrationRules
{
    private static readonly Lazy<List<InfiltrationData>> s_rows =
        new(() => TableHelper.ReadCSV<InfiltrationData>(CombatTables.Lines(InfiltrationDataTable.FILE_NAME)));

    public static InfiltrationData? Target(uint mapIndex) => s_rows.Value.Find(row => row.RefMapIndex == mapIndex);

    /// <summary>The target's realm is the character's or every realm, and the main quest group that opens it is done: the last main group completed is that one or a later one.</summary>
    public static bool MayInfiltrate(InfiltrationData target, byte realm, CharacterRow character)
    {
        if (target.Realm != E_REALM.NONE && (byte)target.Realm != realm)
            return false;
        int group = target.RequireQuestGroupIndex(realm);
        return character.CompletedMainQuestGroup >= group || character.CompletedQuestGroups.Contains(group);
    }

    /// <summary>The infiltration quest group a character of that realm plays on the map, or none.</summary>
    public static QuestGroupData? QuestGroup(uint mapIndex, byte realm) =>
        QuestRules.Groups.FirstOrDefault(group => group.QuestType == QUEST_TYPE.INFILTRATION && group.RefMapIndex == mapIndex
            && (group.RealmIndex == E_REALM.NONE || (byte)group.RealmIndex == realm));
}
