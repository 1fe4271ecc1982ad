using System.Collections;
using Hearth;
using Share;

namespace Ostrel;

/// <summary>
/// Which areas each character stands in, and which of them is its current area by a fixed priority. A change of the
/// current area updates the character (which tells the server), and for the player shows the area's notice and tint.
/// </summary>
public sealed class AreaEntrance : IDisposable
{
    public const int AREA_PRIORITY_PER_AREA_STATE_TYPE = 1000;

    /// <summary>Where a conquest area ranks, between sanctuaries and caution areas.</summary>
    private const int CONQUEST_AREA_PRIORITY = 1500;

    /// <summary>Seconds the area notice stays up.</summary>
    public const float ENTER_AREA_UI_SECONDS = 2f;

    private readonly Dictionary<CharacterObject, List<Area>> m_EnteringArea = [];
    private FrameTask? m_AreaEnterUICorouine;
    private DisconnectHandler? m_disconnectHandler;

    public AreaEntrance()
    {
        m_disconnectHandler = DisconnectHandler.instance;
        if (m_disconnectHandler.IsAlive())
            m_disconnectHandler!.OnReconnect += OnReconnectToServer;
    }

    /// <summary>Raised with the character's new current area, or none.</summary>
    public event Action<Area?, CharacterObject> OnAreaChanaged = static (_, _) => { };

    public void Dispose()
    {
        if (m_disconnectHandler.IsAlive())
            m_disconnectHandler!.OnReconnect -= OnReconnectToServer;
        m_disconnectHandler = null;
    }

    private void OnReconnectToServer() => ResendCurrentAreaToServer();

    public void Clear() => m_EnteringArea.Clear();

    /// <summary>The areas the character stands in, in the order it entered them; empty for one the tracker does not know.</summary>
    public IReadOnlyList<Area> GetEnteringAreas(CharacterObject character) =>
        m_EnteringArea.TryGetValue(character, out var list) ? list : [];

    /// <summary>Sanctuaries rank above conquest areas, those above caution areas and those above battle areas; lower ids first within a rank.</summary>
    public static int GetAreaPriority(Area area)
    {
        var state = Area.GetAreaState(area);
        int priority = (int)state * AREA_PRIORITY_PER_AREA_STATE_TYPE;
        if (state != AreaStateTypes.Sanctuary && IsConquest(area))
            priority = CONQUEST_AREA_PRIORITY;
        return priority - (area.AreaData?.ID ?? 0);
    }

    private static bool IsConquest(Area area) => Area.GetAreaType(area) is AreaTypes.A_Conquest or AreaTypes.B_Conquest;

    public void OnEnterArea(Area area, CharacterObject character)
    {
        if (!m_EnteringArea.TryGetValue(character, out var list))
            m_EnteringArea[character] = list = [];
        list.Add(area);
        UpdateCurrentArea(character, !IsConquest(area), false);
    }

    public void OnExitArea(Area area, CharacterObject character)
    {
        if (!m_EnteringArea.TryGetValue(character, out var list) || !list.Remove(area))
            return;
        UpdateCurrentArea(character, !IsConquest(area), false);
    }

    /// <summary>Forgets the character's areas without choosing again: its body has left the trigger layers.</summary>
    public void ClearCharacterAreaData(CharacterObject character)
    {
        if (m_EnteringArea.TryGetValue(character, out var list))
            list.Clear();
    }

    public void UpdateCurrentArea(CharacterObject character, bool showEnterAreaUI, bool forceUpdate)
    {
        m_EnteringArea.TryGetValue(character, out var list);
        Area? current = null;
        if (list is { Count: > 0 })
            current = list.OrderByDescending(GetAreaPriority).First();
        int newAreaID = current.IsAlive() && current!.AreaData is { } row ? row.ID : -1;
        bool isPlayer = ReferenceEquals(character, CharacterManager.Player);
        if (newAreaID != character.AreaID || forceUpdate)
        {
            character.OnAreaChanged(newAreaID);
            OnAreaChanaged(current, character);
            if (showEnterAreaUI && isPlayer && current.IsAlive() && current!.AreaData is not null)
                StartEnterAreaUI(current);
        }
        if (isPlayer)
            ConflictManager.UpdatePlayerArea(list ?? []);
    }

    private void StartEnterAreaUI(Area area)
    {
        var areas = AreaManager.instance;
        if (!areas.IsAlive())
            return;
        if (m_AreaEnterUICorouine is not null)
            areas!.StopTask(m_AreaEnterUICorouine);
        m_AreaEnterUICorouine = areas!.StartTask(CO_EnterAreaUI(area));
    }

    /// <summary>Tints the camera for the area, then, once no cutscene is waiting, shows its name for two seconds.</summary>
    private IEnumerator CO_EnterAreaUI(Area area)
    {
        var areas = AreaManager.instance;
        if (areas.IsAlive() && area.IsAlive() && area.AreaData is { } row)
            areas!.CameraColorEffect(row.ID);
        while (MovieSceneManager.WaitMovieScene)
            yield return null;
        var player = CharacterManager.Player;
        if (!area.IsAlive() || string.IsNullOrEmpty(area.AreaData?.AreaName) || !player.IsAlive())
            yield break;
        var ui = UIManager.instance;
        var notice = ui.IsAlive() ? ui!.GetOrNew<UI_GameStart>() : null;
        if (!notice.IsAlive())
            yield break;
        notice!.SetArea(area, player!);
        notice.CloseImmediate();
        notice.Open();
        yield return new WaitSeconds(ENTER_AREA_UI_SECONDS);
        if (!notice.IsAlive())
            yield break;
        notice.Close();
        while (notice.IsAlive() && !notice.CloseTweenEnd)
            yield return null;
    }

    /// <summary>
    /// Tells the server again which area the player and its bots stand in: after a reconnection, or a revival that
    /// cleared it. Outside every area there is none to tell: the area id -1 would reach the server as the last
    /// region of the scene numbered one below.
    /// </summary>
    public void ResendCurrentAreaToServer()
    {
        var scenes = SceneManager.instance;
        var player = CharacterManager.Player;
        if (!scenes.IsAlive() || !scenes!.IsBattleServerUseScene() || !player.IsAlive() || player!.ActorID == 0)
            return;
        int areaID = player.AreaID;
        if (areaID >= 0)
        {
            long characterNumber = player.CharacterData.CharacterNumber;
            PacketFlow.Send_CS_CharacterRegion(characterNumber, E_REGION_TYPE.AREA, areaID, E_REGION_ACTION.ENTER);
            foreach (var bot in BotManager.instance.Bots.Values)
                if (bot.IsAlive() && bot.OwnerCharacterNumber == characterNumber)
                    PacketFlow.Send_CS_BotRegion(characterNumber, bot.ActorID, E_REGION_TYPE.AREA, areaID, E_REGION_ACTION.ENTER);
        }
        ConflictManager.ReregisterPlayerConflictAreaToServer();
    }
}
