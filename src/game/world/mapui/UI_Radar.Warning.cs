/*
 * Colours m_warningImage after each marker update. UpdateImageWarning tries the field boss first
 * and falls back to the area when no boss is near. The boss check relies on the list that
 * UpdateMarker has just filled, and the area check keeps the last area in m_preArea to notice a
 * change of state.
 */
using Hearth;

namespace Ostrel;

/// <summary>The radar's glow: red and fast near the field boss, otherwise the colour of the player's area, blinking where it is unsafe.</summary>
public partial class UI_Radar
{
    private static readonly Color WARNING_RED = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// While the boss glow is on, m_preArea stands still. A player who walks from a Caution area
    /// into a Battle area near the boss gets the battle effect only once the red glow ends.
    /// </summary>
    public void UpdateImageWarning()
    {
        if (!UpdateFieldBossWarning())
            UpdateAreaWarning();
    }

    public bool UpdateFieldBossWarning()
    {
        if (m_Markers.Length == 0 || !m_warningImage.IsAlive())
            return false;
        var bosses = m_Markers[(int)MarkerType.FieldBoss];
        // The list holds one boss at most, so the first entry is enough. At exactly 50 metres the
        // glow is still red.
        if (bosses.Count == 0 || bosses[0].Distance > FIELD_BOSS_WARNING_DISTANCE)
            return false;
        m_warningImage!.Color = WARNING_RED with { A = GetAlphaHigFrequancy() };
        return true;
    }

    public void UpdateAreaWarning()
    {
        var player = m_Player;
        if (!player.IsAlive())
            return;
        var areas = AreaManager.instance;
        var area = areas.IsAlive() ? areas!.GetArea(player!.AreaID) : null;
        var naming = areas.IsAlive() ? areas!.AreaNaming : null;
        var color = naming.IsAlive() ? naming!.GetColor(area, player!) : Color.White;
        var state = Area.GetAreaState(area);
        // Must be read before m_preArea is overwritten at the end.
        var previous = Area.GetAreaState(m_preArea);
        bool friendly = RealmDataTable.instance.GetRelation(Area.GetRealm(area), player!.Realm) == RealmRelations.Friend;
        float alpha;
        // Friendly ground stays calm except in a Battle area, which blinks slowly for both sides.
        // On other ground a Sanctuary blinks fast and a Caution area slowly.
        switch (state)
        {
            case AreaStateTypes.Sanctuary:
                alpha = friendly ? CALM_ALPHA : GetAlphaHigFrequancy();
                break;
            case AreaStateTypes.Caution:
                if (friendly)
                {
                    alpha = CALM_ALPHA;
                    if (previous != AreaStateTypes.Caution)
                        PlayAreaEffect(AreaEffectTypes.ToSafetyArea);
                }
                else
                {
                    alpha = GetAlphaLowFrequancy();
                }
                break;
            case AreaStateTypes.Battle:
                alpha = GetAlphaLowFrequancy();
                // Plays on the change of state only; without this test the effect would restart at
                // every update. Going from one Battle area to another stays silent.
                if (previous != AreaStateTypes.Battle)
                    PlayAreaEffect(AreaEffectTypes.ToBattleArea);
                break;
            default:
                alpha = CALM_ALPHA;
                break;
        }
        if (m_warningImage.IsAlive())
            m_warningImage!.Color = color with { A = alpha };
        m_preArea = area;
    }

    /// <summary>
    /// A missing slot or an unset effect is passed over silently.
    /// </summary>
    private void PlayAreaEffect(AreaEffectTypes type)
    {
        var effect = m_areaEffect.Length > (int)type ? m_areaEffect[(int)type] : null;
        if (effect.IsAlive())
            effect!.Play();
    }
}
