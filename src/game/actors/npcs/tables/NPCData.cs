using System.Globalization;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// One NPC the map data can place: its model, name, realm, default line, whether it talks, and the quests or quest
/// groups whose acceptance shows or hides it.
/// </summary>
[Table("TBL_NPC")]
public class NPCData
{
    public enum NPC_VIEW_FILTER
    {
        /// <summary>Always as placed.</summary>
        NONE = 0,
        /// <summary>Shown only while a listed quest or quest group is accepted.</summary>
        SHOW_BY_QUEST = 1,
        /// <summary>Hidden while a listed quest or quest group is accepted.</summary>
        HIDE_BY_QUEST = 2,
    }

    public enum NPC_TALKABLE
    {
        NO = 0,
        YES = 1,
    }

    private readonly List<int> m_NPCViewQuestList = [];
    private readonly List<int> m_NPCViewQuestGroupList = [];

    /// <summary>The row key: the placements' object id, the registry key and the first target of talk quests.</summary>
    [CSVFieldInfo("npc_index", IsPrimaryKey = true)]
    public int Index { get; set; }

    /// <summary>The model template's file name under "NPC/Prefab/".</summary>
    [CSVFieldInfo("prefab_name")]
    public string PrefabFileName { get; set; } = "";

    [CSVFieldInfo("text_name")]
    public string NPCName { get; set; } = "";

    [CSVFieldInfo("npc_view_filter")]
    public NPC_VIEW_FILTER NPCViewFilter { get; set; }

    /// <summary>Quest indexes separated by '/'.</summary>
    [CSVFieldInfo("npc_view_quest")]
    public string NPCViewQuest { get; set; } = "";

    /// <summary>Quest group indexes separated by '/'.</summary>
    [CSVFieldInfo("npc_view_questgroup")]
    public string NPCViewQuestGroup { get; set; } = "";

    /// <summary>The line said when no talk quest applies.</summary>
    [CSVFieldInfo("default_event_say")]
    public int DefaultEventSayIndex { get; set; }

    /// <summary>An <see cref="Share.E_REALM"/> value: only players of this realm can talk to the NPC.</summary>
    [CSVFieldInfo("realm")]
    public int Realm { get; set; }

    [CSVFieldInfo("npc_talkable")]
    public NPC_TALKABLE NPCTalkable { get; set; }

    [CSVFieldInfo("comment")]
    public string Comment { get; set; } = "";

    public List<int> NPCViewQuestList => m_NPCViewQuestList;

    public List<int> NPCViewQuestGroupList => m_NPCViewQuestGroupList;

    /// <summary>Fills both view lists from their cells; a piece that is not a number fails the load.</summary>
    public void Init()
    {
        Fill(m_NPCViewQuestList, NPCViewQuest);
        Fill(m_NPCViewQuestGroupList, NPCViewQuestGroup);
    }

    private void Fill(List<int> list, string cell)
    {
        list.Clear();
        foreach (var piece in (cell ?? "").Split('/'))
        {
            var trimmed = piece.Trim();
            if (trimmed.Length == 0)
                continue;
            if (!int.TryParse(trimmed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                throw new FormatException($"TBL_NPC: npc {Index} names '{trimmed}', which is not a number, among its view quests");
            list.Add(value);
        }
    }
}
