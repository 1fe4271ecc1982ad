/*
 * Keeps a two-part selection, a slot index and a skill index with -1 for none, and turns clicks
 * into preset requests through SpecializeManager. SkillRegist_Click is the centre: slot clicks and
 * the rows' register event lead into it, and it may first release an entry of the same tier and
 * run again on the confirmation. The model's listener calls UpdateView, which redraws the slots
 * and refreshes the list that SkillList_UpdateView fills. Slot indexes here count from 0, while
 * SpecializeInfo.Slot counts from 1 and uses 0 for no slot.
 */
using Hearth;
using Hearth.Graph;
using static Ostrel.UI.SkillScreenLooks;

namespace Ostrel.UI;

/// <summary>
/// The specialisation page of the skill selection panel: the class's active-skill specialisations in a list, the two
/// specialisation slots (open or locked by level) and the preset's skill slots for reference. The player picks a
/// specialisation and a slot in either order; every change is a request, and the page redraws when the model does.
/// </summary>
public class UI_SkillSelectPage_Specialize : UIBase, ISkillSelectPage
{
    public const string OPEN_LEVEL_FORMAT = "Lv {0}";

    public UI_ScrollViewTemplate? m_ScrollView;
    public UI_SkillSelectSlotItem?[] m_SkillSlots = [];
    public UI_SkillSelectSlotItem?[] m_OtherSkillSlots = [];

    [NotAuthored] public int m_SelectedSlotIndex = -1;
    [NotAuthored] public int m_SelectedSkillIndex = -1;
    [NotAuthored] public UI_SkillSelectListItem[] m_Items = [];

    // The registration that waits for the release of its tier's other specialisation; one at a time.
    private Action? m_pendingRegist;
    private bool m_started;

    public UI_SkillSelect? Parent { get; set; }

    private static SpecializeInformation Model => UserDataStorage.SpecializeInfo.Value;

    private static CharacterObjectData? Character => SkillModel.GetSelectedCharacterObjectData();

    protected override void Start()
    {
        StartOnce();
        UpdateView();
    }

    /// <summary>
    /// Start and Initialize both call this, in whichever order they come, so the flag keeps the
    /// handlers from being attached twice.
    /// </summary>
    private void StartOnce()
    {
        if (m_started)
            return;
        m_started = true;
        m_Items = CollectRows<UI_SkillSelectListItem>(this, m_ScrollView);
        foreach (var item in m_Items)
        {
            item.OnClick_Body += SkillBody_Click;
            item.OnClick_Regist += SkillRegist_Click;
            item.OnClick_Release += SkillRelease_Click;
        }
        Refresh(m_ScrollView, 0);
        m_ScrollView?.SetUpdateRectDelegate(SkillList_UpdateView);
        for (int k = 0; k < m_SkillSlots.Length; k++)
        {
            if (!m_SkillSlots[k].IsAlive())
                continue;
            m_SkillSlots[k]!.Index = k;
            m_SkillSlots[k]!.OnButtonClick += SkillSlot_Click;
        }
        for (int k = 0; k < m_OtherSkillSlots.Length; k++)
        {
            if (!m_OtherSkillSlots[k].IsAlive())
                continue;
            m_OtherSkillSlots[k]!.Index = k;
            m_OtherSkillSlots[k]!.OnButtonClick += OtherSkillSlot_Click;
        }
        UserDataStorage.SpecializeInfo.AddListenerDelegate(OnSpecializeInfoChanged, false, ParameterType.None);
    }

    /// <summary>
    /// A release confirmed after the page is hidden must not register anything, so the waiting
    /// action is dropped with it.
    /// </summary>
    protected override void OnDisable() => DropPendingRegist();

    protected override void OnDestroy()
    {
        foreach (var item in m_Items)
        {
            if (!item.IsAlive())
                continue;
            item.OnClick_Body -= SkillBody_Click;
            item.OnClick_Regist -= SkillRegist_Click;
            item.OnClick_Release -= SkillRelease_Click;
        }
        foreach (var slot in m_SkillSlots)
        {
            if (slot.IsAlive())
                slot!.OnButtonClick -= SkillSlot_Click;
        }
        foreach (var slot in m_OtherSkillSlots)
        {
            if (slot.IsAlive())
                slot!.OnButtonClick -= OtherSkillSlot_Click;
        }
        UserDataStorage.SpecializeInfo.RemoveListenerDelegate(OnSpecializeInfoChanged);
        DropPendingRegist();
        base.OnDestroy();
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void OnSpecializeInfoChanged(SpecializeInformation information, ParameterType param) => UpdateView();

    private static int SkillIndexOf(SpecializeInfo? info) => info?.Data.ActiveSkillLevelIndex ?? -1;

    private static SpecializeInfo? Find(int skill) => Model.SpecializeSkill.Find(info => info.Data.ActiveSkillLevelIndex == skill);

    /// <summary>
    /// Gives null for -1 and for an index past the array, so callers can pass the selection
    /// unchecked.
    /// </summary>
    private static SpecializeInfo? InSlot(int slot) =>
        slot >= 0 && slot < Model.ActiveSpecializeSkill.Length ? Model.ActiveSpecializeSkill[slot] : null;

    public void Initialize(int selectSlotIndex)
    {
        StartOnce();
        // The preset goes in first, because InSlot reads the occupants from which the selection
        // below is taken.
        Model.ApplyPreset(Parent?.SelectedPreset ?? Model.CurrentPreset);
        m_SelectedSlotIndex = selectSlotIndex;
        m_SelectedSkillIndex = selectSlotIndex >= 0 && InSlot(selectSlotIndex) is { } info ? SkillIndexOf(info) : -1;
        ShowOtherSlots();
        Refresh(m_ScrollView, Model.SpecializeSkill.Count);
        UpdateView();
    }

    /// <summary>The preset's skill slots, for reference: locked below their level, else the skill each holds.</summary>
    private void ShowOtherSlots()
    {
        var slots = SkillModel.GetSelectedSkillPreset().charSlotSkillArr ?? [];
        int level = Character?.Level ?? 0;
        for (int i = 0; i < m_OtherSkillSlots.Length; i++)
        {
            if (m_OtherSkillSlots[i] is not { } slot || !slot.IsAlive())
                continue;
            SetActive(slot.ImageActive, false);
            // Without a character or its record the open level is 0, so the slot counts as
            // unlocked: no level is below 0.
            int open = Character?.Record?.GetSkillSlotOpenLevel(i) ?? 0;
            bool locked = level < open;
            string icon = !locked && i < slots.Length && slots[i].index != 0
                ? SkillDataTable.instance.GetSkill(slots[i].index)?.Icon ?? EMPTY_SKILL_ICON
                : EMPTY_SKILL_ICON;
            SetIcon(slot.ImageSkillIcon, icon);
            SetActive(slot.ImageSkillLock, locked);
            SetActive(slot.TextOpenLevel, locked);
            if (locked)
                SetText(slot.TextOpenLevel, Format(OPEN_LEVEL_FORMAT, open));
        }
    }

    public void UpdateView()
    {
        if (Character is not { } data || CharacterStatusDataTable.instance.GetItem(data.CharacterTableIndex, data.Level) is not { } row)
            return;
        int open = row.SpecializeActiveSkillSlotCount;
        for (int a = 0; a < SpecializeInformation.SLOT_COUNT && a < m_SkillSlots.Length; a++)
        {
            if (m_SkillSlots[a] is not { } slot || !slot.IsAlive())
                continue;
            SetActive(slot.ImageActive, a == m_SelectedSlotIndex);
            // Cleared on each draw; only an open, empty slot lights up again, while a skill is
            // chosen without a slot.
            slot.Highlight = false;
            // Slots open from the first upward: with a count of 1, index 0 is open and index 1 is
            // closed and shows the level that opens it.
            bool closed = a >= open;
            var held = InSlot(a);
            SetIcon(slot.ImageSkillIcon, !closed && held is not null ? held.Data.IconName : EMPTY_SKILL_ICON);
            SetActive(slot.ImageSkillLock, closed);
            SetActive(slot.TextOpenLevel, closed);
            if (closed)
                SetText(slot.TextOpenLevel, Format(OPEN_LEVEL_FORMAT, CharacterStatusDataTable.instance.GetItem_SpecializeOpenSlotLevel(data.CharacterTableIndex, a)));
            else if (held is null)
                slot.Highlight = m_SelectedSkillIndex >= 0 && m_SelectedSlotIndex == -1;
        }
        Refresh(m_ScrollView, Model.SpecializeSkill.Count);
    }

    public void SkillList_UpdateView(int uiIndex, int dataIndex)
    {
        var skills = Model.SpecializeSkill;
        if (uiIndex < 0 || uiIndex >= m_Items.Length || dataIndex < 0 || dataIndex >= skills.Count)
            return;
        var info = skills[dataIndex];
        // Turns the slot number into an index: slot 2 gives 1, while an inactive entry, or an
        // active one with slot 0, gives -1.
        int slot = info.Activated ? info.Slot - 1 : -1;
        bool locked = info.Locked || !info.Owned;
        // Registering from the row is for the slot-first order: a slot is selected, no skill index
        // above 0 is, and this entry is usable and in no slot.
        bool register = !locked && slot < 0 && m_SelectedSkillIndex <= 0 && m_SelectedSlotIndex >= 0;
        var item = m_Items[uiIndex];
        item.SkillIndex = SkillIndexOf(info);
        item.UpdateView(info, slot, locked, SkillIndexOf(info) == m_SelectedSkillIndex, register, info.Data.LevelLimit);
    }

    /// <summary>
    /// The slot selection follows the skill; when the model gives a negative index, the next slot
    /// click places the skill.
    /// </summary>
    public void SkillBody_Click(int skill)
    {
        m_SelectedSkillIndex = skill;
        m_SelectedSlotIndex = Model.GetSkillSlotIndex(skill);
        UpdateView();
    }

    public void SkillSlot_Click(int slot)
    {
        // The old selection decides what the click means, so it is read before being overwritten.
        // With skill 7 chosen and no slot, a click on empty slot 1 registers skill 7 there, and on
        // an occupied slot it replaces the occupant. With no skill waiting, an occupied slot
        // selects its occupant and scrolls to it.
        int previousSlot = m_SelectedSlotIndex;
        int previousSkill = m_SelectedSkillIndex;
        m_SelectedSlotIndex = slot;
        bool waiting = previousSkill >= 1 && previousSlot < 0;
        if (InSlot(slot) is { } held)
        {
            if (waiting)
                ReplaceOccupant(held);
            else
            {
                m_SelectedSkillIndex = SkillIndexOf(held);
                int at = Model.SpecializeSkill.IndexOf(held);
                if (at >= 0)
                    m_ScrollView?.Ensure(at);
            }
        }
        else if (waiting)
            SkillRegist_Click(m_SelectedSkillIndex);
        UpdateView();
    }

    /// <summary>
    /// The occupant gives way before the waiting specialisation registers, so that one of its own tier is replaced by
    /// a single request rather than released first. When no request goes out, the preset's flags are put back.
    /// </summary>
    private void ReplaceOccupant(SpecializeInfo held)
    {
        // Read before the call, since afterwards an older request still in flight could not be
        // told from one just sent.
        bool busy = PacketFlow_Specialize.IsWaiting<Share.CS_SpecializeActive>();
        // With its flag off, the occupant is no longer found as a rival, and both of the manager's
        // preset requests leave it out.
        held.Activated = false;
        SkillRegist_Click(m_SelectedSkillIndex);
        if (busy || !PacketFlow_Specialize.IsWaiting<Share.CS_SpecializeActive>())
            Model.ApplyPreset(Parent?.SelectedPreset ?? Model.CurrentPreset);
    }

    /// <summary>
    /// A skill that is unknown or not owned only changes the selection. Otherwise a same-tier rival
    /// is released first, then a missing slot is settled, and only then does the request go out.
    /// Each of the first two steps can lead back here with the obstacle gone.
    /// </summary>
    public void SkillRegist_Click(int skill)
    {
        m_SelectedSkillIndex = skill;
        if (Find(skill) is not { Owned: true } info)
            return;
        var rival = Model.GetAllInfo().Find(other => !ReferenceEquals(other, info) && other.Activated && other.Data.LevelLimit == info.Data.LevelLimit);
        // With no slot chosen, the newcomer inherits the rival's: slot 2 gives index 1, and slot 0
        // leaves the choice open.
        if (rival is not null)
        {
            // The tier's other specialisation goes first; the registration follows the server's confirmation.
            if (m_SelectedSlotIndex < 0 && rival.Slot > 0)
                m_SelectedSlotIndex = rival.Slot - 1;
            // The wait is set up before the release is sent. The lambda keeps its own skill,
            // because SkillRelease_Click moves the selection to the rival.
            WaitForRelease(() => SkillRegist_Click(skill));
            SkillRelease_Click(SkillIndexOf(rival), rival);
            return;
        }
        if (m_SelectedSlotIndex < 0)
        {
            // A single empty slot leaves nothing to ask; otherwise the skill is only selected.
            if (Model.GetEmptySlotCount() == 1)
                RegistIfEmptySlot(Model.GetEmptySlotIndex(), skill);
            else
                SkillBody_Click(skill);
            return;
        }
        // A request that would be dropped must not leave the occupant marked out; a refusal re-applies the preset.
        if (PacketFlow_Specialize.IsWaiting<Share.CS_SpecializeActive>())
            return;
        // The manager refuses once other tiers' active skills fill the open slots. With two open
        // slots, both held by other tiers, its count would reach 2 and nothing would be sent; with
        // this occupant switched off it stops at 1.
        if (InSlot(m_SelectedSlotIndex) is { } held && !ReferenceEquals(held, info))
        {
            held.Activated = false;
            Model.ActiveSpecializeSkill[m_SelectedSlotIndex] = null;
        }
        // The request counts slots from 1, and autoSlot: false makes the manager keep this number
        // for an active skill.
        info.Slot = (byte)(m_SelectedSlotIndex + 1);
        SpecializeManager.instance?.SpecializeActive(Parent?.SelectedPreset ?? Model.CurrentPreset, info, autoSlot: false);
        m_SelectedSlotIndex = -1;
        m_SelectedSkillIndex = -1;
        UpdateView();
    }

    private void WaitForRelease(Action regist)
    {
        // Dropping an earlier wait first leaves one pair of handlers, so a confirmation runs only
        // the latest registration.
        DropPendingRegist();
        m_pendingRegist = regist;
        PacketFlow_Specialize.OnSpecializeActive += OnReleased;
        PacketFlow_Specialize.OnSpecializeActiveRefused += DropPendingRegist;
    }

    private void OnReleased()
    {
        // Copied out because the drop clears the field. The drop comes before the call, since
        // afterwards it would also remove a new wait set up by the registration.
        var regist = m_pendingRegist;
        DropPendingRegist();
        regist?.Invoke();
    }

    private void DropPendingRegist()
    {
        m_pendingRegist = null;
        PacketFlow_Specialize.OnSpecializeActive -= OnReleased;
        PacketFlow_Specialize.OnSpecializeActiveRefused -= DropPendingRegist;
    }

    public void SkillRelease_Click(int skill) => SkillRelease_Click(skill, Find(skill));

    /// <summary>
    /// Takes the entry itself, because a rival comes from all entries while Find searches only
    /// Model.SpecializeSkill.
    /// </summary>
    private void SkillRelease_Click(int skill, SpecializeInfo? info)
    {
        m_SelectedSkillIndex = skill;
        if (info is not null)
            SpecializeManager.instance?.SpecializeInactive(Parent?.SelectedPreset ?? Model.CurrentPreset, info);
    }

    public void RegistIfEmptySlot(int slot, int skill)
    {
        // An occupied slot is left alone here, whereas SkillRegist_Click would push its occupant
        // out.
        if (slot < 0 || skill < 0 || InSlot(slot) is not null)
            return;
        // SkillRegist_Click takes its slot from this field, so it is set for the call and cleared
        // afterwards.
        m_SelectedSlotIndex = slot;
        m_SelectedSkillIndex = skill;
        SkillRegist_Click(skill);
        m_SelectedSlotIndex = -1;
        m_SelectedSkillIndex = -1;
        UpdateView();
    }

    public void OtherSkillSlot_Click(int slot) => Parent?.SelectTab(UI_SkillSelect.Pages.Normal, slot);

    public void ClearSelection()
    {
        m_SelectedSlotIndex = -1;
        m_SelectedSkillIndex = -1;
        UpdateView();
    }
}
