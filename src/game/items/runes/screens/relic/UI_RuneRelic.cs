/*
 * Builds one slot widget for each anchor in OnAwake and fills them from the relic in UpdateView,
 * which runs when DataSource is set. The relic supplies the type and opening level of each
 * position, and the player's inventory supplies the rune placed there. Slot presses are gathered
 * by slot_Click and raised again as SlotClick with the position. The slots must exist before a
 * relic is set, because OnAwake does not draw.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel.UI;

/// <summary>
/// A relic's seven positions, each a slot widget made once under its anchor, with the lines that lead to the
/// positions the character has opened. It redraws when its relic is set.
/// </summary>
public class UI_RuneRelic : UIBase
{
    public Transform?[] m_SlotPanels = [];
    public SceneObject?[] m_SlotLines = [];
    public UI_RuneRelicSlot? m_UIRuneRelicSlotPrefab;

    [NotAuthored] public UI_RuneRelicSlot[] m_Slots = [];
    [NotAuthored] public RuneRelic? m_DataSource;

    public event Action<int> SlotClick = static _ => { };

    public UI_RuneRelicSlot[] Slots => m_Slots;

    public RuneRelic? DataSource
    {
        get => m_DataSource;
        set
        {
            m_DataSource = value;
            UpdateView();
        }
    }

    /// <summary>
    /// Without the prefab m_Slots stays empty, and later drawing touches the lines alone.
    /// </summary>
    public override void OnAwake()
    {
        if (!m_UIRuneRelicSlotPrefab.IsAlive())
            return;
        var slots = new UI_RuneRelicSlot[m_SlotPanels.Length];
        for (int i = 0; i < m_SlotPanels.Length; i++)
        {
            var anchor = m_SlotPanels[i];
            // A position whose anchor is missing is placed under the relic itself, so the array
            // still has a slot for each index.
            var copy = EngineObject.Instantiate(m_UIRuneRelicSlotPrefab.SceneObject, anchor.IsAlive() ? anchor : Transform, worldPositionStays: false);
            copy.SetActive(true);
            slots[i] = copy.GetComponent<UI_RuneRelicSlot>()!;
            // The slot reports this index when pressed, so it is set before the press is listened
            // to.
            slots[i].m_SlotIndex = i;
            slots[i].Click += slot_Click;
        }
        m_Slots = slots;
    }

    protected override void OnDestroy()
    {
        foreach (var slot in m_Slots)
        {
            if (slot.IsAlive())
                slot.Click -= slot_Click;
        }
    }

    private void slot_Click(int position) => SlotClick(position);

    public void UpdateView()
    {
        // Clearing the relic leaves the last drawing in place.
        if (m_DataSource is not { } relic)
            return;
        var types = relic.GetRuneSlotTypes();
        var levels = relic.GetRuneSlotLimitLevels();
        var inventory = UserDataStorage.ItemInventoryInfo.Value.GetPlayerInventory();
        // A relic with no placed runes may be absent from the dictionary. It then counts as an
        // empty list and its slots are drawn without runes.
        var entries = inventory.EquipedRunes.ItemDictionary.GetValueOrDefault(relic.Index) ?? [];
        // Bounded by both counts, because the layout may hold fewer or more anchors than a relic
        // has positions, and types and levels are read by the same index.
        for (int i = 0; i < m_Slots.Length && i < RuneRelic.SLOT_COUNT; i++)
        {
            var entry = entries.Find(e => e.Position == i);
            var rune = entry is null ? null : inventory.GetRune(entry.Serial);
            if (m_Slots[i].IsAlive())
                m_Slots[i].UpdateView(i, types[i], levels[i], rune);
        }
        int level = CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;
        for (int i = 0; i < m_SlotLines.Length && i + 1 < RuneRelic.SLOT_COUNT; i++)
            ItemArt.Show(m_SlotLines[i], level >= levels[i + 1]);
    }
}
