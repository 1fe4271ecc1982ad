/*
 * Takes zone, trace and portal input for the field map, and holds the picture size that areas use.
 */
namespace Ostrel;

public class UI_FieldMap_Popup : UIBase
{
    public void DrawZoneIndexList(int[] RefZoneIndexList)
    {
    }

    public void ClearTraceInfo()
    {
    }

    public void ClearFlagMarker()
    {
    }

    /// <summary>
    /// A plain field: SetOpenInfoFromPortal does not set it.
    /// </summary>
    public bool m_openFromPortal;

    public void SetOpenInfoFromPortal(WarpPortalEventObject warpPortal)
    {
    }

    /// <summary>
    /// Area.Init reads this once to compute MiniMapPos, so set it first; until then it is a zero
    /// vector.
    /// </summary>
    public static System.Numerics.Vector2 MAP_IMAGE_SIZE { get; set; }
}
