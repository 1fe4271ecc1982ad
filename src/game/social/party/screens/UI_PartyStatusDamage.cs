/*
 * Tallies damage and shows it as rows under a grid. AddCharacter, run by the character-created
 * event, makes two rows for the player's character: one goes into the dictionary and the ranked
 * list, the other is held apart in m_playerDamageItem. OnAttack adds each hit to both, redraws
 * their gauges and calls Sort, which sets order, rank and visibility. OnDestroy undoes the event
 * subscriptions and finds the actors to release through the dictionary's keys.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The raid dungeon's damage meter: a row per tracked character ranked by the damage it dealt, the top three shown,
/// and the player's own row kept last. Only the player's character is tracked, and only once it is created after
/// the meter.
/// </summary>
public class UI_PartyStatusDamage : UIBase
{
    public const int SHOWN_RANKS = 3;

    [OptionalReference] public GridLayout? m_partyStatusGrid;
    [OptionalReference] public UI_PartyStatusDamageItem? m_partyStatusItemPrefab;

    private readonly Dictionary<LivingObject, UI_PartyStatusDamageItem> m_partyDamageDict = [];
    private readonly List<UI_PartyStatusDamageItem> m_partyDamageItems = [];
    private UI_PartyStatusDamageItem? m_playerDamageItem;

    /// <summary>
    /// Read from the player's separate row, which counts every hit passed to OnAttack; 0 until that
    /// row exists.
    /// </summary>
    public float TotalDamage => m_playerDamageItem.IsAlive() ? m_playerDamageItem.TotalDamage : 0;

    public float PlayerAccumulatedDamage => m_playerDamageItem.IsAlive() ? m_playerDamageItem.AccumulatedDamage : 0;

    public IReadOnlyList<UI_PartyStatusDamageItem> Rows => m_partyDamageItems;

    public override void OnAwake()
    {
        base.OnAwake();
        // The event belongs to the type, not to an instance, so it would go on calling a destroyed
        // meter if OnDestroy did not take the handler off again.
        CharacterManager.OnCharacterCreated += AddCharacter;
    }

    protected override void OnDestroy()
    {
        CharacterManager.OnCharacterCreated -= AddCharacter;
        foreach (LivingObject actor in m_partyDamageDict.Keys)
        {
            if (actor.IsAlive() && actor.Controllers?.DamageController is { } damage)
                damage.OnAttackEvent -= OnAttack;
        }
    }

    public void AddCharacter(CharacterObject character)
    {
        // The dictionary test keeps a character announced twice from being subscribed twice, which
        // would count each of its hits double.
        if (!character.IsAlive() || m_partyDamageDict.ContainsKey(character) || character != CharacterManager.Player)
            return;
        if (character.Controllers?.DamageController is { } damage)
            damage.OnAttackEvent += OnAttack;
        UI_PartyStatusDamageItem? row = NewRow(character);
        if (row is null)
            return;
        m_partyDamageDict[character] = row;
        m_partyDamageItems.Add(row);
        // This second row is in neither collection, so Sort does not rank or hide it and Rows does
        // not return it.
        m_playerDamageItem = NewRow(character);
        Sort();
    }

    private UI_PartyStatusDamageItem? NewRow(CharacterObject character)
    {
        if (!m_partyStatusItemPrefab.IsAlive() || !m_partyStatusGrid.IsAlive())
            return null;
        SceneObject copy = EngineObject.Instantiate(m_partyStatusItemPrefab.SceneObject, m_partyStatusGrid.Transform, worldPositionStays: false);
        copy.SetActive(true);
        UI_PartyStatusDamageItem? row = copy.GetComponent<UI_PartyStatusDamageItem>();
        if (!row.IsAlive())
            return null;
        row.SetData(character);
        return row;
    }

    public void OnAttack(LivingObject attacker, LivingObject target, float damage)
    {
        // Only the attacker's own row gains dealt damage, while the loop below raises the total of
        // every row: a hit of 50 by an attacker without a row still adds 50 to each total.
        if (m_partyDamageDict.TryGetValue(attacker, out UI_PartyStatusDamageItem? row) && row.IsAlive())
            row.AccumulatedDamage += damage;
        foreach (UI_PartyStatusDamageItem item in m_partyDamageDict.Values)
        {
            if (!item.IsAlive())
                continue;
            item.TotalDamage += damage;
            item.UpdateGauge();
        }
        // The separate row is out of the loop's reach and keeps its own two sums, so they are
        // raised here to stay level with the ranked row.
        if (m_playerDamageItem.IsAlive())
        {
            if (attacker == CharacterManager.Player)
                m_playerDamageItem.AccumulatedDamage += damage;
            m_playerDamageItem.TotalDamage += damage;
            m_playerDamageItem.UpdateGauge();
        }
        Sort();
    }

    /// <summary>Rows less than one apart count as equal; the grid is switched off and on so that it lays out again.</summary>
    private void Sort()
    {
        // Subtracting a from b puts the larger first: with a at 100 and b at 250 the result is
        // 150, so b comes before a.
        m_partyDamageItems.Sort(static (a, b) => (int)(b.AccumulatedDamage - a.AccumulatedDamage));
        for (int i = 0; i < m_partyDamageItems.Count; i++)
        {
            UI_PartyStatusDamageItem row = m_partyDamageItems[i];
            if (!row.IsAlive())
                continue;
            // Moving each row to the end in rank order leaves the siblings in that same order; the
            // player's separate row is moved after the loop and so ends below them.
            row.Transform.SetAsLastSibling();
            row.SetRank(i + 1);
            row.SceneObject.SetActive(i < SHOWN_RANKS);
        }
        if (m_playerDamageItem.IsAlive())
            m_playerDamageItem.Transform.SetAsLastSibling();
        if (m_partyStatusGrid.IsAlive())
        {
            m_partyStatusGrid.SceneObject.SetActive(false);
            m_partyStatusGrid.SceneObject.SetActive(true);
        }
    }
}
