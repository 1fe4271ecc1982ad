/*
 * Owns the guide's lifetime, timers and entry clean-up, while UpdateTargetList does the filling.
 * Show activates the guide and subscribes to the player's target changes and to character removal;
 * Hide and OnDestroy undo both through Unsubscribe. Update drives two clocks, one for the list
 * refresh and one for hiding the refresh button. An entry counts as taken while its Character is
 * not null, and that is what the rest of the code tests.
 */
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// A short list of nearby players of the other realm for fights between players: each entry one enemy, and a tap
/// makes it the player's manual target or drops it. It refreshes once a second, keeps enemies while they stay in
/// range and fills free entries with the nearest or the weakest; a refresh button rebuilds it on demand.
/// </summary>
public partial class UI_TargetingGuide : UIBase
{
    private const string ENTRY_OPENED = "UI_PartyStatusItem";

    public UI_PartyStatusItem?[] m_partyStatusItems = [];
    [OptionalReference] public SceneObject? m_RefreshButton;

    /// <summary>Seconds between two list updates.</summary>
    public float m_UpdateInterval = 1f;

    /// <summary>Seconds without listed enemies before the refresh button hides itself.</summary>
    public float m_AutoHidingInterval = 3f;

    /// <summary>Range in world units; the client configuration's "PvPTargetingLimitDistance" replaces it.</summary>
    public float m_LimitRadius = 50;

    [NotAuthored] public float m_UpdateIntervalCurrent;
    [NotAuthored] public float m_AutoHidingIntervalCurrent;

    /// <summary>
    /// Ascending, so the weakest comes first: 30 of 120 health (0.25) goes before 50 of 100 (0.5).
    /// </summary>
    private static readonly Comparison<CharacterObject> s_byHealthRatio = (a, b) => HealthRatio(a).CompareTo(HealthRatio(b));

    /// <summary>
    /// The controller actually subscribed to, kept because the player may have another one, or
    /// none, by the time of unsubscribing.
    /// </summary>
    private PlayerController? m_subscribed;

    public override void OnAwake()
    {
        ClientConfigData? limit = ClientConfigDataTable.instance.Get("PvPTargetingLimitDistance");
        // Without a configuration row the authored radius stays.
        if (limit is not null)
            m_LimitRadius = limit.FloatValue;
    }

    protected override void OnEnable()
    {
        // No exception for the marked entry here: the guide starts empty each time it is enabled.
        HideAllItems(false);
        if (Configuration.TargetingAutoHiding && m_RefreshButton.IsAlive())
            m_RefreshButton!.SetActive(false);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        // Dropping earlier subscriptions first makes repeated calls harmless; otherwise each Show
        // would add the handlers again.
        Unsubscribe();
        m_subscribed = PlayerControllerOf(CharacterManager.Player);
        if (m_subscribed is not null)
            m_subscribed.AutoTargetChangedEvent += OnAutoTargetChanged;
        // Subscribed even without a player controller, so entries of removed characters are still
        // cleared.
        CharacterManager.OnCharacterRemoved += OnCharacterRemoved;
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        Unsubscribe();
    }

    /// <summary>
    /// Can be called at any time, because removing a handler that was not added does nothing.
    /// </summary>
    private void Unsubscribe()
    {
        if (m_subscribed is not null)
            m_subscribed.AutoTargetChangedEvent -= OnAutoTargetChanged;
        m_subscribed = null;
        CharacterManager.OnCharacterRemoved -= OnCharacterRemoved;
    }

    protected override void OnDestroy()
    {
        // The removal event is static and would otherwise keep calling into the destroyed guide.
        Unsubscribe();
        base.OnDestroy();
    }

    public void OnDead(CharacterObject victim) => RemoveItem(victim);

    public void OnCharacterRemoved(CharacterObject character) => RemoveItem(character);

    public void RemoveItem(CharacterObject? victim)
    {
        if (victim is null)
            return;
        foreach (UI_PartyStatusItem? item in m_partyStatusItems)
        {
            if (item.IsAlive() && item!.Character == victim)
            {
                item.Hide();
                // One match is enough, as Candidates leaves out characters that are already
                // listed.
                return;
            }
        }
    }

    public void OnClick_Refresh()
    {
        // The marked entry survives, so a refresh does not take the current manual target off the
        // list; the freed entries are refilled at once.
        HideAllItems(true);
        UpdateTargetList();
    }

    public void HideAllItems(bool exceptTargeting)
    {
        foreach (UI_PartyStatusItem? item in m_partyStatusItems)
        {
            if (!item.IsAlive())
                continue;
            if (exceptTargeting && item!.EffectTargeting.IsAlive() && item.EffectTargeting!.ActiveSelf)
                continue;
            item!.Hide();
        }
    }

    protected override void Update()
    {
        m_UpdateIntervalCurrent += Time.DeltaTime;
        if (m_UpdateIntervalCurrent >= m_UpdateInterval)
        {
            // Subtracting keeps the overshoot: at 1.02 seconds with an interval of 1, 0.02 carries
            // over and the updates do not drift later. At most one update runs per frame.
            m_UpdateIntervalCurrent -= m_UpdateInterval;
            UpdateTargetList();
        }
        UpdateRefreshButton(Time.DeltaTime);
    }

    private void UpdateRefreshButton(float elapsed)
    {
        if (!m_RefreshButton.IsAlive())
            return;
        bool shown = m_RefreshButton!.ActiveSelf;
        // With auto-hiding off the button is simply kept visible and the hiding clock does not
        // run.
        if (!Configuration.TargetingAutoHiding)
        {
            if (!shown)
                m_RefreshButton.SetActive(true);
            return;
        }
        // A single taken entry is enough to bring a hidden button back or to keep a visible one
        // from being timed out.
        bool anyListed = Array.Exists(m_partyStatusItems, item => item.IsAlive() && item!.Character is not null);
        if (shown && !anyListed)
        {
            m_AutoHidingIntervalCurrent += elapsed;
            if (m_AutoHidingIntervalCurrent < m_AutoHidingInterval)
                return;
            // Reset on hiding, so the next time the button appears it gets the full interval
            // again.
            m_AutoHidingIntervalCurrent = 0;
            m_RefreshButton.SetActive(false);
        }
        else if (!shown && anyListed)
            m_RefreshButton.SetActive(true);
    }

    internal static float HealthRatio(CharacterObject character)
    {
        float max = character.CharacterData.MaxHealth.Value;
        // A maximum of 0 would make the division meaningless; returning 1 sorts such a character
        // with those at full health.
        return max > 0 ? character.CharacterData.Health.Value / max : 1;
    }

    /// <summary>
    /// Gives null for a missing player, a missing controller set or a controller of another type,
    /// so callers check only for null.
    /// </summary>
    private static PlayerController? PlayerControllerOf(CharacterObject? player) =>
        player.IsAlive() ? player!.Controllers?.NController as PlayerController : null;
}
