/*
 * Decides on entry between opening the field map and warping to the start portal of the area on
 * the current path. PlayerController supplies the automatic-play state and a flag that makes one
 * entry pass without effect. The map is told which portal opened it, and leaving the volume closes
 * it again.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Share;

namespace Ostrel;

/// <summary>
/// A warp portal within a field. Walked into by hand it opens the field map to pick a warp; during automatic play it
/// warps the player to the start of the area being walked. It raises no map-event condition.
/// </summary>
[Authored]
public class WarpPortalEventObject : EventObject
{
    public const string FIELD_MAP_LAYOUT = "UI_FieldMap_Popup";

    [NotAuthored] public bool m_isActivePortal;

    [OptionalReference] public SceneObject? m_activeEffect;

    /// <summary>Stands at the end of an area; opened by quest progress.</summary>
    public bool m_isAreaEndPortal;

    [NotAuthored] public bool m_playerInPortal;

    /// <summary>A one-shot request to warp even outside automatic play.</summary>
    [NotAuthored] public bool m_forceWarp;

    public bool IsActivePortal => m_isActivePortal;

    /// <summary>
    /// The flag is set even when there is no effect object. WarpToPathAreaStart reads it on the
    /// destination portal, not on the one walked into.
    /// </summary>
    public void SetActiveEffect(bool active)
    {
        m_isActivePortal = active;
        if (m_activeEffect.IsAlive())
            m_activeEffect!.SetActive(active);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayerBody(other))
            return;
        m_playerInPortal = true;
        var player = CharacterManager.Player!;
        var control = player.Controllers?.NController as PlayerController;
        // Uses up the flag and stops, so this entry neither opens the map nor warps; the next one
        // acts normally. A pending m_forceWarp is kept for that entry.
        if (control is not null && control.m_usedWarp)
        {
            control.m_usedWarp = false;
            return;
        }
        // A player without a PlayerController counts as not playing automatically and gets the map
        // unless a warp is forced.
        if ((control is null || !control.IsAutoPlay) && !m_forceWarp)
        {
            OpenFieldMap();
            return;
        }
        m_forceWarp = false;
        WarpToPathAreaStart(player);
    }

    private void OpenFieldMap()
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        var map = ui!.GetLoadedUI<UI_FieldMap_Popup>();
        // Three cases: a map not yet loaded is created, a hidden one is shown again, and one
        // already on screen is left as it is, without being linked to this portal.
        if (!map.IsAlive())
        {
            ui.RaiseOpenUi(FIELD_MAP_LAYOUT + "(Clone)");
            map = ui.GetOrNew<UI_FieldMap_Popup>(FIELD_MAP_LAYOUT);
        }
        else if (map!.SceneObject.ActiveSelf)
            return;
        else
        {
            ui.RaiseOpenUi(FIELD_MAP_LAYOUT + "(Clone)");
            map.SceneObject.SetActive(true);
        }
        if (map.IsAlive())
            map!.SetOpenInfoFromPortal(this);
    }

    private void WarpToPathAreaStart(CharacterObject player)
    {
        var areas = AreaManager.instance;
        var area = areas.IsAlive() ? areas!.GetCurPathArea() : null;
        if (!area.IsAlive())
            return;
        var start = area!.m_startWarpPortal;
        // The start portal must be active and must not be this one, or the player would be warped
        // to where they already stand.
        if (!start.IsAlive() || !start!.IsActivePortal || ReferenceEquals(start, this))
            return;
        var movies = MovieSceneManager.instance;
        if (movies.IsAlive())
            StartTask(movies!.CO_PlayerWarp(start.Transform.Position, start.Transform.EulerAngles));
        // The area entry is reported only if the player is already listed in that area; an area
        // without data never matches. The player's own bots are reported with the same area.
        if (player.AreaID != area.AreaData?.ID)
            return;
        long owner = player.CharacterData.CharacterNumber;
        PacketFlow.Send_CS_CharacterRegion(owner, E_REGION_TYPE.AREA, player.AreaID, E_REGION_ACTION.ENTER);
        foreach (var bot in BotManager.instance.Bots.Values)
            if (bot.IsAlive() && bot.OwnerCharacterNumber == owner)
                PacketFlow.Send_CS_BotRegion(owner, bot.ActorID, E_REGION_TYPE.AREA, player.AreaID, E_REGION_ACTION.ENTER);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (!IsPlayerBody(other))
            return;
        m_playerInPortal = false;
        var ui = UIManager.instance;
        var map = ui.IsAlive() ? ui!.GetLoadedUI<UI_FieldMap_Popup>() : null;
        // Closes only a map marked as opened from a portal, so one opened another way stays up
        // when the player walks out.
        if (map.IsAlive() && map!.SceneObject.ActiveSelf && map.m_openFromPortal)
            map.SceneObject.SetActive(false);
    }
}
