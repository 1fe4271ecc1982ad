using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>How an area is named and coloured for a viewer: by its state, and whether the viewer's realm owns it.</summary>
[Authored]
public class AreaNaming : Behaviour
{
    public const string SANCTUARY_AREA = "보호지역";
    public const string CAUTION_AREA = "경계지역";
    public const string BATTLE_AREA = "전투지역";
    public const string ENEMY_AREA = "적지역";

    /// <summary>The colour of one state, for areas of the viewer's realm or of another.</summary>
    [Authored]
    public struct Pair
    {
        public AreaStateTypes AreaState;
        public bool IsEnemyArea;
        public Color Color;
    }

    public List<Pair> m_colorPairs = [];

    public Color GetColor(Area? area, LivingObject livingObject) => GetColor(area, livingObject.Realm);

    public Color GetColor(Area? area, E_REALM realm) => GetColor(Area.GetAreaState(area), realm != Area.GetRealm(area));

    /// <summary>The first pair for the state and flag; white when none is listed.</summary>
    public Color GetColor(AreaStateTypes state, bool isEnemyArea)
    {
        foreach (var pair in m_colorPairs)
            if (pair.AreaState == state && pair.IsEnemyArea == isEnemyArea)
                return pair.Color;
        return Color.White;
    }

    public string GetName(Area? area) => area.IsAlive() && area!.AreaData is { } row ? row.AreaName : "";

    public string GetStateString(Area? area, LivingObject livingObject) => GetStateString(area, livingObject.Realm);

    public string GetStateString(Area? area, E_REALM realm)
    {
        bool own = realm == Area.GetRealm(area);
        return Area.GetAreaState(area) switch
        {
            AreaStateTypes.Battle => BATTLE_AREA,
            AreaStateTypes.Caution => own ? CAUTION_AREA : ENEMY_AREA,
            AreaStateTypes.Sanctuary => own ? SANCTUARY_AREA : ENEMY_AREA,
            _ => "",
        };
    }
}
