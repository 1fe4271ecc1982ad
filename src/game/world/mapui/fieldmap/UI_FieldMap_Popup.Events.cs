/*
 * Connects the field map to its outside events and to taps on the picture. Subscribe and
 * Unsubscribe mirror each other for the manager and tab events, while row clicks are hooked up as
 * rows are collected. Handlers first refresh the affected marks and markers, then refill the
 * object list if its shown tab draws on them. OnPointerClick turns a screen point into a picture
 * point, then a world point, and starts a walk once the navigation controller accepts it.
 */
using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>What the field map hears from the managers, and the tap that sends the player to a point of the map.</summary>
public partial class UI_FieldMap_Popup
{
    private void Subscribe()
    {
        CharacterManager.OnCharacterCreated += OnCharacterCreated;
        CharacterManager.OnCharacterRemoved += OnCharacterRemoved;
        BotManager.instance.OnBotCreated += OnBotCreated;
        BotManager.instance.OnBotRemoved += OnBotRemoved;
        var quests = QuestManager.instance;
        if (quests.IsAlive())
        {
            quests!.OnEventQuestAccept += questManager_OnChangedQuest;
            quests.OnEventQuestCancel += questManager_OnChangedQuest;
            quests.OnEventQuestComplete += questManager_OnChangedQuest;
            // Cancelling has two handlers: the shared one refreshes markers and list, this one
            // ends a walk towards the cancelled quest.
            quests.OnEventQuestCancel += questManager_OnCancelQuest;
        }
        ConflictManager.OnConflictStateChanaged += OnConflictChanaged;
        FieldManager.OnInfiltrationAlarmInfoChanged += OnInfiltrationAlarmChanged;
        if (m_Tab.IsAlive())
            m_Tab!.OnSelectedIndexChanged += Tab_OnSelectedIndexChanged;
    }

    private void Unsubscribe()
    {
        // CollectRows subscribed to these rows one by one as it found them, so they are released
        // from the same list here.
        foreach (var row in m_FieldObjectItems)
        {
            if (!row.IsAlive())
                continue;
            row!.OnButtonSelectedClick -= FieldObjectItem_OnButtonSelectedClick;
            row.OnButtonTraceClick -= FieldObjectItem_OnButtonTraceClick;
        }
        CharacterManager.OnCharacterCreated -= OnCharacterCreated;
        CharacterManager.OnCharacterRemoved -= OnCharacterRemoved;
        BotManager.instance.OnBotCreated -= OnBotCreated;
        BotManager.instance.OnBotRemoved -= OnBotRemoved;
        var quests = QuestManager.instance;
        if (quests.IsAlive())
        {
            quests!.OnEventQuestAccept -= questManager_OnChangedQuest;
            quests.OnEventQuestCancel -= questManager_OnChangedQuest;
            quests.OnEventQuestComplete -= questManager_OnChangedQuest;
            quests.OnEventQuestCancel -= questManager_OnCancelQuest;
        }
        ConflictManager.OnConflictStateChanaged -= OnConflictChanaged;
        FieldManager.OnInfiltrationAlarmInfoChanged -= OnInfiltrationAlarmChanged;
        if (m_Tab.IsAlive())
            m_Tab!.OnSelectedIndexChanged -= Tab_OnSelectedIndexChanged;
    }

    public void OnCharacterCreated(CharacterObject character)
    {
        // Characters of other types get no mark, and OnCharacterRemoved applies the same test, so
        // additions and removals stay paired.
        if (character.m_characterType != CharacterTypes.NetPlayer)
            return;
        m_MapObject_NetworkPlayer.Add(new MapObjectMark_Player(character));
        PlayersChanged();
    }

    public void OnBotCreated(BotObject bot)
    {
        m_MapObject_NetworkPlayer.Add(new MapObjectMark_Player(bot));
        PlayersChanged();
    }

    public void OnCharacterRemoved(CharacterObject character)
    {
        if (character.m_characterType != CharacterTypes.NetPlayer)
            return;
        RemovePlayer(character.SceneObject);
    }

    public void OnBotRemoved(BotObject bot) => RemovePlayer(bot.SceneObject);

    private void RemovePlayer(SceneObject? sceneObject)
    {
        // Marks are matched by scene object reference. A mark whose object is already dead reports
        // a null instance, so the IsValid test is what sweeps those out.
        m_MapObject_NetworkPlayer.RemoveAll(mark => ReferenceEquals(mark.MapObjectInstance, sceneObject) || !mark.IsValid);
        PlayersChanged();
        if (m_Selected_Object is not null && ReferenceEquals(m_Selected_Object.MapObjectInstance, sceneObject))
            m_Selected_Object = null;
    }

    private void PlayersChanged()
    {
        UpdateMarker_NetworkPlayer();
        // Going through the tab handler rebuilds the filtered player list before counting it; a
        // plain redraw would show the old entries.
        if (ShownTab == (int)TabTypes.User)
            Tab_OnSelectedIndexChanged((int)TabTypes.User);
    }

    public void questManager_OnChangedQuest(QuestProcess quest)
    {
        // The markers come first because the refill below reads the mark lists, and the quest list
        // is rebuilt along with its markers.
        UpdateMarker_Portal();
        UpdateMarker_Quest();
        UpdateMarker_NPC();
        if (ShownTab is (int)TabTypes.Portal or (int)TabTypes.Quest or (int)TabTypes.NPC)
            RefillShownList();
    }

    public void questManager_OnCancelQuest(QuestProcess quest)
    {
        // Both the tab and the quest index must match the last trace started from the list, so
        // cancelling some other quest leaves the current walk alone.
        if (m_Selected_TraceTabIndex != (int)TabTypes.Quest || m_Selected_TraceQuestIndex != quest.ProcessData.QuestIndex)
            return;
        var field = FieldManager.instance;
        if (field.IsAlive())
            field!.ClearTracing();
    }

    public void OnConflictChanaged(E_FIELD_CONFLICT conflictType, E_CONFLICT_EVENT_STATE state) => UpdateMarker_Conflict();

    public void OnInfiltrationAlarmChanged() => UpdateMarker_InfiltrationAlarm();

    /// <summary>
    /// A tap on a reachable point of the picture walks the player there on foot; the destination is the last corner of
    /// the path found, and the tap is ignored outside the picture or where no path leads.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!m_ImageMap.IsAlive())
            return;
        var rect = m_ImageMap!.RectTransform;
        var canvas = m_ImageMap.Canvas;
        var camera = canvas.IsAlive() ? canvas!.EventCamera : null;
        if (!UIGeometry.ScreenPointToLocalPointInRectangle(rect, eventData.Position, camera, out var local))
            return;
        // The picture's point measured from its top-left corner: x rightwards, y downwards as negative values.
        var size = rect.Rect.Size;
        // The local point is relative to the rectangle's pivot; subtracting the top-left corner
        // makes the bounds test independent of where the pivot sits.
        var fromTopLeft = local - new Vector2(rect.Rect.XMin, rect.Rect.YMax);
        if (fromTopLeft.X < 0 || fromTopLeft.X > size.X || fromTopLeft.Y > 0 || fromTopLeft.Y < -size.Y)
            return;
        // Flips the origin to the bottom-left corner, then scales to map image units. In a picture
        // 400 high, a tap 100 below the top has Y = -100, which becomes 300 above the bottom
        // before scaling.
        var mapPoint = new Vector2(fromTopLeft.X, fromTopLeft.Y + size.Y) * (MAP_IMAGE_SIZE / size);
        var scenes = SceneManager.instance;
        var field = FieldManager.instance;
        if (!scenes.IsAlive() || !field.IsAlive())
            return;
        var world = SceneManager.GetPositionOnMap(scenes!.GetMinimapToWorldPosition(mapPoint, MAP_IMAGE_SIZE), GROUND_PROBE_HEIGHT);
        var navigation = m_MapObject_Player.IsAlive() ? m_MapObject_Player!.Controllers?.NavigationController : null;
        // CanNavigation takes the point by reference and may move it, so the walk and the flag
        // below both use the value it leaves behind.
        if (!field!.CanTracePosition(world) || navigation is null || !navigation.CanNavigation(ref world))
            return;
        field.StartTracePosition(world, 0f);
        var flag = ToMapPoint(world);
        UpdateMarker_Flag(true, new Vector3(flag, 0f));
        UI_MapChaseIndicator.Show(UI_MapChaseIndicator.TextType.Moving);
        ClearTraceInfo();
    }
}
