using Ostrel.Sandbox.Game;
using Share;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// A quest step that asks for a kill or a talk in a field can be done there: the field's map file stands the monster or
/// the NPC it names. Any group a player may accept from the quest page counts, locked ones included, since clearing the
/// group before it opens it.
/// </summary>
public sealed class QuestTargetPlacementTests
{
    [Fact]
    public void EveryKillAndTalkStepOfAFieldFindsWhatItNamesStandingInThatField()
    {
        var missing = new List<string>();
        foreach (var group in QuestRules.Groups)
        {
            foreach (var step in QuestRules.Steps(group.QuestGroupIndex))
            {
                MapObjectData.DataType? kind = step.TargetType switch
                {
                    QUEST_TARGET.KILL => MapObjectData.DataType.Monster,
                    QUEST_TARGET.NPC_QUEST_ANSWER => MapObjectData.DataType.NPC,
                    _ => null,
                };
                // The step's own map, else its group's; a step of no map (a daily kill anywhere) is left out, and so is
                // a dungeon's, whose monsters come in its waves.
                uint map = (uint)(step.RefMapIndex != 0 ? step.RefMapIndex : group.RefMapIndex);
                if (kind is null || map == 0 || MapFiles.IsDungeon(map) || MapFiles.IsWeekdayDungeon(map))
                    continue;
                var standing = MapFiles.Rows<MapObjectData>(map, SystemDefine.MAP_OBJECT_FILENAME_POSTFIX).Where(row => row.MapObjectType == kind).Select(row => row.ObjectID).ToHashSet();
                if (!step.m_refTargetIndexList.Any(standing.Contains))
                    missing.Add($"{step.QuestIndex} ({kind} {string.Join("/", step.m_refTargetIndexList)} in map {map})");
            }
        }
        Assert.True(missing.Count == 0, "not in their field: " + string.Join("; ", missing));
    }
}
