/*
 * Describes one area by position and a mutable zone list of its own. The static helpers accept
 * null and give the same answer for each area: NONE and Battle.
 */
using System.Numerics;
using Share;

namespace Ostrel;

public class Area
{
    public Vector3 Position => Vector3.Zero;

    public AreaData? AreaData => null;

    public static E_REALM GetRealm(Area? area) => E_REALM.NONE;

    public static AreaStateTypes GetAreaState(Area? area) => AreaStateTypes.Battle;

    public void OnRecvAreaState(AreaState state)
    {
    }

    public List<Zone> m_zoneList { get; } = [];
}
