/*
 * Fills a recycled scroll list from the mark lists and turns row clicks into a selection or a
 * walk. Choosing a tab resizes the list, collects the row components and has the scroll view call
 * OnUpdateScrollView for each row in view. That callback stores the data index in the row, and a
 * click later uses this index with the shown tab to find the entry again. Rows and lists must
 * therefore stay in step, so a changed list has to be refilled. Selection and trace are kept
 * apart, each with its own tab, object and quest index.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The tabbed object list beside the map: players and party bots, quests with a goal here, portals, elite monsters and
/// the field boss, and NPCs. A row selects its entry or sends the player to it.
/// </summary>
public partial class UI_FieldMap_Popup
{
    /// <summary>
    /// Without a live tab control, the tab of the last selected entry stands in.
    /// </summary>
    private int ShownTab => m_Tab.IsAlive() ? m_Tab!.SelectedIndex : m_Selected_TabIndex;

    private void BuildList()
    {
        if (!m_ScrollView.IsAlive())
            return;
        // The callback is set before the first resize so that no row is laid out without a way to
        // fill it.
        m_ScrollView!.SetUpdateRectDelegate(OnUpdateScrollView);
        CollectRows();
        m_ScrollView.Resize(0);
    }

    /// <summary>Takes every row the list has made, subscribing to the rows it did not know yet.</summary>
    private void CollectRows()
    {
        if (!m_ScrollView.IsAlive())
            return;
        m_ScrollView!.Initialize();
        var cells = m_ScrollView.m_cellRectList;
        // m_FieldObjectItems mirrors the cell list index for index, storing null for a cell
        // without a row component. OnUpdateScrollView depends on this, as it uses the cell index
        // to pick the row.
        for (int i = 0; i < cells.Count; i++)
        {
            var row = cells[i].IsAlive() ? cells[i].GetComponent<UI_FieldObjectListItem>() : null;
            if (i < m_FieldObjectItems.Count)
            {
                // A row already known at this index is skipped; subscribing again would make one
                // click run its handler twice.
                if (ReferenceEquals(m_FieldObjectItems[i], row))
                    continue;
                m_FieldObjectItems[i] = row;
            }
            else
                m_FieldObjectItems.Add(row);
            if (!row.IsAlive())
                continue;
            row!.OnButtonSelectedClick += FieldObjectItem_OnButtonSelectedClick;
            row.OnButtonTraceClick += FieldObjectItem_OnButtonTraceClick;
        }
    }

    /// <summary>Sizes the list to the shown tab's entries as they are now and fills every row in view again.</summary>
    private void RefillShownList() => Tab_OnSelectedIndexChanged(ShownTab);

    public void Tab_OnSelectedIndexChanged(int index)
    {
        int count;
        switch ((TabTypes)index)
        {
            case TabTypes.User:
                // This list is derived from the full player list, so it is rebuilt before its
                // count is taken.
                UpdateNonPartyBotList();
                count = m_MapObject_NetworkPlayerWithoutNonPartyBots.Count;
                break;
            case TabTypes.Quest:
                count = m_MapObject_Quest.Count;
                break;
            case TabTypes.Portal:
                count = m_MapObject_Portal.Count;
                break;
            case TabTypes.Monster:
                count = m_MapObject_Monster.Count;
                break;
            case TabTypes.NPC:
                count = m_MapObject_NPC.Count;
                break;
            default:
                // An index outside the five tabs leaves the list as it was.
                return;
        }
        if (!m_ScrollView.IsAlive())
            return;
        m_ScrollView!.Resize(count);
        // Rows that the resize added must be collected before UpdateRect, because the callback
        // ignores a cell index it has no row for.
        CollectRows();
        // Every row is filled again: a list that changed under the rows would otherwise send a click to another entry.
        m_ScrollView.UpdateRect(true);
    }

    public void UpdateNonPartyBotList()
    {
        // Living players are kept, bots only when they belong to the party, in the order of the
        // full list. One player, one party bot and two other bots give two entries.
        m_MapObject_NetworkPlayerWithoutNonPartyBots.Clear();
        foreach (var mark in m_MapObject_NetworkPlayer)
        {
            if (mark.CharacterObjectInstance.IsAlive())
                m_MapObject_NetworkPlayerWithoutNonPartyBots.Add(mark);
            else if (mark.BotObjectInstance is { } bot && bot.IsAlive() && PartyManager.IsBotPartyMember(bot))
                m_MapObject_NetworkPlayerWithoutNonPartyBots.Add(mark);
        }
    }

    public void OnUpdateScrollView(int indexUI, int indexData)
    {
        if (indexUI < 0 || indexUI >= m_FieldObjectItems.Count || !m_FieldObjectItems[indexUI].IsAlive())
            return;
        var row = m_FieldObjectItems[indexUI]!;
        // Clicks read this index back through GetObject, which is how a recycled row knows which
        // entry it stands for.
        row.IndexAtData = indexData;
        int tab = ShownTab;
        MapObjectMark? entry;
        switch ((TabTypes)tab)
        {
            case TabTypes.User:
                if (!TryGet(m_MapObject_NetworkPlayerWithoutNonPartyBots, indexData, out var player))
                    return;
                entry = player;
                // The icon follows the relation to the player or bot; if neither is alive any
                // more, the friend icon is used and the name comes out empty.
                var relation = player!.CharacterObjectInstance is { } character && character.IsAlive()
                    ? GetCharacterMarkerType(character)
                    : player.BotObjectInstance is { } bot && bot.IsAlive() ? GetCharacterMarkerType(bot) : MarkerTypes.NetworkPlayerFriend;
                row.UpdateView(m_Icons.GetIcon(relation), player.Name, GetAreaNameAtPosition(player.Position));
                break;
            case TabTypes.NPC:
                if (!TryGet(m_MapObject_NPC, indexData, out entry))
                    return;
                var npc = entry!.MapObjectInstance.IsAlive() ? entry.MapObjectInstance!.GetComponent<NPCObject>() : null;
                row.UpdateView(m_Icons.m_NPC, npc.IsAlive() ? npc!.NPCData?.NPCName ?? "" : "", GetAreaNameAtPosition_FromPool(entry.Position));
                break;
            case TabTypes.Quest:
                if (!TryGet(m_MapObject_Quest, indexData, out var pair))
                    return;
                // Quest rows set their own highlights, since they also compare the quest index,
                // and so skip the shared lines below the switch.
                FillQuestRow(row, pair!, tab);
                return;
            case TabTypes.Portal:
                if (!TryGet(m_MapObject_Portal, indexData, out entry))
                    return;
                var portal = entry!.MapObjectInstance.IsAlive() ? entry.MapObjectInstance!.GetComponent<EventObject>() : null;
                row.UpdateView(m_Icons.m_PortalDungeonOn, portal.IsAlive() ? portal!.RefMapObjectData?.ObjectName ?? "" : "", GetAreaNameAtPosition_FromPool(entry.Position));
                break;
            case TabTypes.Monster:
                if (!TryGet(m_MapObject_Monster, indexData, out entry))
                    return;
                var monster = entry!.MapObjectData is { } row2 ? MonsterDataTable.instance.GetItemFromPool(row2.ObjectID) : null;
                row.UpdateView(m_Icons.GetIcon(entry.Type), monster?.Name ?? "", GetAreaNameAtPosition_FromPool(entry.Position));
                break;
            default:
                return;
        }
        // This uses the overloaded equality of marks: a rebuilt mark with the same row ID still
        // counts as selected. The tab must match too, so an entry of another tab is not
        // highlighted.
        row.SetActive(m_Selected_TabIndex == tab && m_Selected_Object == entry);
        row.SetActiveTrace(m_Selected_TraceTabIndex == tab && m_Selected_TraceObject == entry);
    }

    /// <summary>
    /// The title is the name of the quest's group, looked up among the active groups; it stays
    /// empty when the group is not active or has no data.
    /// </summary>
    private void FillQuestRow(UI_FieldObjectListItem row, Ostrel.DataTypes.Tuple<MapObjectMark, QuestData> pair, int tab)
    {
        var quests = QuestManager.instance;
        string name = "";
        if (quests.IsAlive() && quests!.ActiveQuestGroupDic.TryGetValue(pair.Item2.RefQuestGroupIndex, out var group))
            name = group.QuestGroupData?.QuestGroupName ?? "";
        row.UpdateView(m_Icons.m_Quest, name, GetAreaNameAtPosition_FromPool(pair.Item1.Position));
        // Two quests can point to the same object, so the mark alone would highlight both rows;
        // the quest index tells them apart.
        row.SetActive(m_Selected_TabIndex == tab && pair.Item2.QuestIndex == m_Selected_QuestIndex && m_Selected_Object == pair.Item1);
        row.SetActiveTrace(m_Selected_TraceTabIndex == tab && pair.Item2.QuestIndex == m_Selected_TraceQuestIndex && m_Selected_TraceObject == pair.Item1);
    }

    /// <summary>
    /// Succeeds only for an index in range with a non-null entry. With three entries, 0 to 2 can
    /// succeed, while -1 and 3 give null and false instead of an exception.
    /// </summary>
    private static bool TryGet<T>(List<T> list, int index, out T? entry) where T : class
    {
        entry = index >= 0 && index < list.Count ? list[index] : null;
        return entry is not null;
    }

    public MapObjectMark? GetObject(int tabIndex, int itemIndex) => (TabTypes)tabIndex switch
    {
        TabTypes.User => TryGet(m_MapObject_NetworkPlayerWithoutNonPartyBots, itemIndex, out var player) ? player : null,
        TabTypes.Quest => TryGet(m_MapObject_Quest, itemIndex, out var pair) ? pair!.Item1 : null,
        TabTypes.Portal => TryGet(m_MapObject_Portal, itemIndex, out var portal) ? portal : null,
        TabTypes.Monster => TryGet(m_MapObject_Monster, itemIndex, out var monster) ? monster : null,
        TabTypes.NPC => TryGet(m_MapObject_NPC, itemIndex, out var npc) ? npc : null,
        _ => null,
    };

    private QuestData? GetQuest(int itemIndex) => TryGet(m_MapObject_Quest, itemIndex, out var pair) ? pair!.Item2 : null;

    public void FieldObjectItem_OnButtonSelectedClick(UI_FieldObjectListItem sender)
    {
        int tab = ShownTab;
        m_Selected_TabIndex = tab;
        m_Selected_Object = GetObject(tab, sender.IndexAtData);
        // The quest index changes on the quest tab only, becoming -1 when the row has no entry; on
        // other tabs the old value stays and is not compared.
        if (tab == (int)TabTypes.Quest)
            m_Selected_QuestIndex = GetQuest(sender.IndexAtData)?.QuestIndex ?? -1;
        // Highlights are switched directly on the rows in view; rows scrolled in later get theirs
        // from the stored selection.
        foreach (var row in m_FieldObjectItems)
            if (row.IsAlive())
                row!.SetActive(ReferenceEquals(row, sender));
    }

    public void FieldObjectItem_OnButtonTraceClick(UI_FieldObjectListItem sender)
    {
        int tab = ShownTab;
        var entry = GetObject(tab, sender.IndexAtData);
        var field = FieldManager.instance;
        if (entry is null || !field.IsAlive())
            return;
        bool reachable = field!.CanTracePosition(entry.Position);
        // The running walk is stopped before the new trace fields are written, so clearing done
        // during that call cannot wipe them.
        if (reachable)
            field.ClearTracing();
        var quest = tab == (int)TabTypes.Quest ? GetQuest(sender.IndexAtData) : null;
        m_Selected_TabIndex = m_Selected_TraceTabIndex = tab;
        m_Selected_Object = m_Selected_TraceObject = entry;
        if (quest is not null)
            m_Selected_QuestIndex = m_Selected_TraceQuestIndex = quest.QuestIndex;
        foreach (var row in m_FieldObjectItems)
        {
            if (!row.IsAlive())
                continue;
            row!.SetActive(ReferenceEquals(row, sender));
            row.SetActiveTrace(ReferenceEquals(row, sender));
        }
        // An unreachable entry ends here: the map stays open, and neither the flag nor the running
        // walk is touched.
        if (!reachable)
            return;
        SceneObject.SetActive(false);
        // The flag is set where the entry is at the moment of the click; this call does not make
        // it follow a moving target.
        var flag = ToMapPoint(entry.Position);
        UpdateMarker_Flag(true, new System.Numerics.Vector3(flag, 0f));
        UI_MapChaseIndicator.Show(UI_MapChaseIndicator.TextType.Tracking);
        StartTrace(field, (TabTypes)tab, entry, quest);
    }

    /// <summary>
    /// Players and spawned monsters are followed as moving objects, NPCs and quest targets are
    /// approached as static ones. A monster that is not spawned fails the case guard and falls to
    /// the default, which walks to its row's position, as portals do to theirs.
    /// </summary>
    private static void StartTrace(FieldManager field, TabTypes tab, MapObjectMark entry, QuestData? quest)
    {
        switch (tab)
        {
            case TabTypes.User:
                field.StartTraceMovingObject(entry.MapObjectInstance);
                break;
            case TabTypes.NPC:
                field.StartTracingStaticObject(entry.MapObjectInstance, 0f);
                break;
            case TabTypes.Quest:
                field.StartTracingStaticObject(entry.MapObjectInstance, 0f);
                var quests = QuestManager.instance;
                // Tracing a quest also makes its group the user's target quest, provided the group
                // is still active.
                if (quest is not null && quests.IsAlive() && quests!.ActiveQuestGroupDic.TryGetValue(quest.RefQuestGroupIndex, out var group))
                    quests.SetUserTargetQuest(group, false);
                var npc = entry.MapObjectInstance.IsAlive() ? entry.MapObjectInstance!.GetComponent<NPCObject>() : null;
                // Only a quest target that is an NPC gets the order to talk on top of the walk;
                // other targets are just walked to.
                if (npc.IsAlive())
                    field.GoAndTalkToNPC(npc);
                break;
            case TabTypes.Monster when entry.MapObjectInstance.IsAlive():
                field.StartTraceMovingObject(entry.MapObjectInstance);
                break;
            default:
                field.StartTracePosition(entry.Position, 0f);
                break;
        }
    }

    /// <summary>A map tap or a stopped automatic walk is no list trace: no row keeps its trace highlight.</summary>
    public void ClearTraceInfo()
    {
        // The selection is left as it is. With the trace object null, rows filled later compare
        // unequal and stay without the trace highlight.
        m_Selected_TraceObject = null;
        foreach (var row in m_FieldObjectItems)
            if (row.IsAlive())
                row!.SetActiveTrace(false);
    }
}
