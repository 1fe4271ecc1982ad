/*
 * Fills the enemy list and handles taps on it. UpdateTargetList runs in two passes: it first hides
 * entries whose enemy is gone and sorts the rest into free and listed, then gives the free ones to
 * the best of Candidates. A tap sets or drops the manual target on the player's controller, and
 * OnAutoTargetChanged moves the targeting mark when that controller reports its target. An enemy
 * that is still valid keeps its entry, so the list does not reshuffle under the player's finger.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public partial class UI_TargetingGuide
{
    public void UpdateTargetList()
    {
        CharacterObject? player = CharacterManager.Player;
        if (!player.IsAlive())
            return;
        Vector3 origin = player!.Transform.Position;
        var free = new List<UI_PartyStatusItem>();
        var listed = new List<CharacterObject>();
        foreach (UI_PartyStatusItem? item in m_partyStatusItems)
        {
            if (!item.IsAlive())
                continue;
            CharacterObject? shown = item!.Character;
            // The alive test comes first because the range test reads the character's transform.
            // An enemy no longer among the net players is dropped even when it is close by.
            if (shown is not null && !(shown.IsAlive() && InRange(shown, origin) && Contains(CharacterManager.NetPlayers, shown)))
            {
                item.Hide();
                shown = null;
            }
            if (shown is null)
                free.Add(item);
            else
                listed.Add(shown);
        }
        // With no free entry the search and sort of candidates would be wasted.
        if (free.Count == 0)
            return;
        List<CharacterObject> candidates = Candidates(CharacterManager.NetPlayers, player, listed, m_LimitRadius, Configuration.TargetingDistance);
        // The opening is announced only when the list goes from empty to filled, and once per
        // update at most.
        bool announced = listed.Count > 0;
        // The shorter list sets the limit: 2 free entries and 4 candidates fill 2, and the other
        // enemies wait for a later update.
        for (int i = 0; i < free.Count && i < candidates.Count; i++)
        {
            if (!announced)
            {
                UIManager? ui = UIManager.instance;
                if (ui.IsAlive())
                    ui!.RaiseOpenUi(ENTRY_OPENED);
                announced = true;
            }
            free[i].SetData(candidates[i]);
            free[i].SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// The other realm's living players in range that are not listed yet, nearest first or weakest first (health over
    /// maximum, full for a maximum of 0).
    /// </summary>
    internal static List<CharacterObject> Candidates(IReadOnlyList<CharacterObject> others, CharacterObject player,
        IReadOnlyList<CharacterObject> listed, float radius, bool byDistance)
    {
        Vector3 origin = player.Transform.Position;
        var candidates = new List<CharacterObject>();
        foreach (CharacterObject other in others)
        {
            if (!other.IsAlive() || other.Realm == player.Realm || Contains(listed, other))
                continue;
            // A character without a living controller is not treated as dead and can still be
            // listed.
            NController? controller = other.Controllers?.NController;
            if (controller.IsAlive() && controller!.m_aiState == AIStateTypes.Die)
                continue;
            // An enemy exactly at the radius stays in, matching InRange, so a new entry is not
            // dropped by the next update at the same distance.
            if (PhysicsUtility.GetDistance(origin, other.Transform.Position) > radius)
                continue;
            candidates.Add(other);
        }
        // The sort is not stable, so enemies with equal distance or health ratio may come in
        // either order.
        if (byDistance)
            candidates.Sort((a, b) => PhysicsUtility.GetDistance(origin, a.Transform.Position).CompareTo(PhysicsUtility.GetDistance(origin, b.Transform.Position)));
        else
            candidates.Sort(s_byHealthRatio);
        return candidates;
    }

    private bool InRange(CharacterObject other, Vector3 origin) => PhysicsUtility.GetDistance(origin, other.Transform.Position) <= m_LimitRadius;

    private static bool Contains(IReadOnlyList<CharacterObject> list, CharacterObject character)
    {
        foreach (CharacterObject each in list)
            if (each == character)
                return true;
        return false;
    }

    public void OnClick_PartyStatusItem(UI_PartyStatusItem? item)
    {
        if (!item.IsAlive() || item!.Character is not { } target)
            return;
        PlayerController? controller = PlayerControllerOf(CharacterManager.Player);
        // An item that does not belong to this guide is ignored, as is a tap while the player has
        // no PlayerController.
        if (controller is null || Array.IndexOf(m_partyStatusItems, item) < 0)
            return;
        // A visible mark means this enemy is already the target, so the tap drops it and leaves
        // the play type alone.
        if (item.EffectTargeting.IsAlive() && item.EffectTargeting!.ActiveSelf)
        {
            controller.ClearManualTarget();
            return;
        }
        if (controller.IsManualTargetExist())
            controller.ClearManualTarget();
        controller.ManualTargeting(target);
        // Takes the target from the controller after ManualTargeting, so the gauge shows what the
        // controller holds rather than what was tapped.
        controller.UpdateTopGaugeUI(controller.m_targetManual);
        UIManager? ui = UIManager.instance;
        UI_PlayButtonSystem? panel = ui.IsAlive() ? ui!.GetLoadedUI<UI_PlayButtonSystem>() : null;
        // Turns manual play into automatic play, within the limits the panel sets.
        if (panel.IsAlive())
            panel!.OnClick_PartyStatusItem();
    }

    public void OnAutoTargetChanged(LivingObject? current)
    {
        PlayerController? controller = PlayerControllerOf(CharacterManager.Player);
        foreach (UI_PartyStatusItem? item in m_partyStatusItems)
        {
            if (!item.IsAlive())
                continue;
            // A target that is null or not a character clears the mark on each living entry.
            if (current is not CharacterObject character)
            {
                item!.SetActiveEffectTargeting(false);
                continue;
            }
            if (item!.Character is null)
                continue;
            // The mark needs both: the entry's enemy is the reported target and also the manual
            // one. A target picked automatically gets no mark.
            item.SetActiveEffectTargeting(item.Character == character && controller?.m_targetManual == character);
        }
    }
}
