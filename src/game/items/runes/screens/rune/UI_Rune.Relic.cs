/*
 * Runs the relic side of the rune screen: choosing a relic, putting a rune into one of its slots,
 * taking it out again, and working out what a rune would change. Putting on takes several steps:
 * the popup button enters the PutOn state and opens the slots that fit, a slot click passes the
 * chosen rune to ProcessPutOn, and that checks limits, may ask for confirmation and sends the
 * request. Answers return through listeners that ListenOnce attaches just before sending, and the
 * answer handlers redraw the screen. The steps share the selected relic index, m_State and the
 * left and right popups.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

public partial class UI_Rune
{
    public const string GRADE_LIMIT_TEXT = "장착할 수 없는 등급의 룬 입니다.";
    public const string LEVEL_LIMIT_SUFFIX = " 부터 장착할 수 있습니다.";
    public const string RELEASE_COST_TEXT = "룬 해제 비용이 부족합니다.\n";

    private static readonly Color SetLit = new(1, 0.92156863f, 0.015686275f, 1);
    private static readonly Color SetUnlit = new(1, 1, 1, 1);

    private Action<E_RESULT>? m_equipListener;
    private Action<E_RESULT>? m_unequipListener;

    /// <summary>
    /// Decides which half of a (attack, defence) pair counts for a rune: Item1 for attack and buff
    /// runes, Item2 for the rest. The slot arrows, the equip effect and the best-slot search choose
    /// through it, so they agree with one another.
    /// </summary>
    private static bool MeasuredByAttack(E_ITEM_SUB_TYPE subType) => subType is E_ITEM_SUB_TYPE.RUNE_OF_ATTACK or E_ITEM_SUB_TYPE.RUNE_OF_BUFF;

    /// <summary>
    /// Null when the dictionary holds nothing for the selected relic, which callers treat as no
    /// rune placed. It is looked up on each access, so it follows a change of relic.
    /// </summary>
    private List<InventoryOfCharacter.RuneEquipedInfo>? SelectedEntries =>
        PlayerInventory.EquipedRunes.ItemDictionary.GetValueOrDefault(m_SelectedRelicIndex);

    /// <summary>
    /// Deletes the old relic frame and builds one from the selected relic's prefab. An early return
    /// leaves m_RuneRelic null, so users of the field have to test IsAlive first. Event handlers
    /// are not touched here; the caller releases and registers them around the call.
    /// </summary>
    public void UpdateView_RuneRelic()
    {
        var manager = UIManager.instance;
        if (m_RuneRelic.IsAlive() && manager.IsAlive())
            manager.Delete(m_RuneRelic.uiFrame);
        m_RuneRelic = null;
        if (SelectedRelic is not { } relic)
            return;
        ItemArt.SetText(m_TextRelicName, relic.Name);
        var frame = manager.IsAlive() ? manager.New(relic.UIPrefab) : null;
        if (!frame.IsAlive())
            return;
        if (m_PanelRelic.IsAlive())
            frame.Transform.SetParent(m_PanelRelic, worldPositionStays: false);
        m_RuneRelic = frame.SceneObject.GetComponentInChildren<UI_RuneRelic>(true);
        if (m_RuneRelic.IsAlive())
            m_RuneRelic.DataSource = relic;
    }

    public void UpdateView_RuneRelicButtons()
    {
        foreach (var button in m_RuneRelicButtons)
        {
            // A button with no data source compares null with the index, which is false, so it
            // shows as unselected.
            if (button.IsAlive())
                button.SetSelected(button.DataSource?.Index == m_SelectedRelicIndex);
        }
    }

    public void OnHasUnequipedRuneChanged(RuneRelic relic, bool has)
    {
        foreach (var button in m_RuneRelicButtons)
        {
            if (button.IsAlive() && button.DataSource == relic)
                button.UpdateIndicator(has);
        }
    }

    public void relicButton_Click(RuneRelic relic)
    {
        // Without a selected character the level counts as 0, so a relic that needs level 1 or
        // more cannot be chosen. A click on the relic already selected also ends here and spares
        // the rebuild.
        int level = CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;
        if (level < relic.LimitLevel || relic.Index == m_SelectedRelicIndex)
            return;
        m_SelectedRelicIndex = relic.Index;
        // Release has to come before the rebuild, while m_RuneRelic still refers to the old view,
        // and Regist after it, when the field refers to the new one.
        UpdateEventHandler_RuneRelic(UpdateEventHandlerTypes.Release);
        UpdateView_RuneRelic();
        UpdateEventHandler_RuneRelic(UpdateEventHandlerTypes.Regist);
        UpdateView_RuneRelicButtons();
        // The gain figures depend on the selected relic's slots, so they are recomputed before the
        // inventory view is updated.
        UpdateModel_RuneTotalStatus();
        UpdateView_Inventory();
        UpdateView_SetStatus();
    }

    /// <summary>
    /// A click means two things depending on the state: in PutOn it places the rune shown in the
    /// right popup, otherwise it opens the left popup for the rune sitting in that slot. Outside
    /// PutOn an empty slot does nothing.
    /// </summary>
    public void relicSlot_Click(int slot)
    {
        if (SelectedRelic is not { } relic)
            return;
        if (m_State == States.PutOn)
        {
            var slots = m_RuneRelic.IsAlive() ? m_RuneRelic.Slots : [];
            // A slot that runePopup_ClickPutOn left closed cancels putting on. The range is tested
            // first because the later tests index the array.
            if (slot < 0 || slot >= slots.Length || !slots[slot].IsAlive() || !slots[slot].EnablePointer)
            {
                SetState(States.None);
                return;
            }
            if (m_RunePopupRight.IsAlive() && m_RunePopupRight.DataSource is { } chosen)
                ProcessPutOn(slot, chosen);
            // The state stays PutOn until OnEquipAnswer resets it, so a rune stopped by a limit or
            // an unconfirmed swap leaves the slots open for another try.
            return;
        }
        if (SelectedEntries?.Find(e => e.Position == slot) is not { } entry || PlayerInventory.GetRune(entry.Serial) is not { } rune)
            return;
        ShowPopup(PopupLeft, relic, rune);
    }

    /// <summary>
    /// Opens the slots the rune may go into and shows on each the gain or loss it would bring.
    /// Nothing is sent yet; the request waits for a slot click.
    /// </summary>
    public void runePopup_ClickPutOn(UI_RunePopupDetail sender, ItemClientData rune)
    {
        if (!m_RuneRelic.IsAlive() || SelectedRelic is not { } relic || CharacterManager.GetSelectedCharacterObjectData() is not { } character)
            return;
        HidePopup(m_RunePopupLeft);
        SetState(States.PutOn);
        var entries = SelectedEntries ?? [];
        // The status is recalculated before attack and defence are read, because these two numbers
        // are the baseline for the arrows below.
        character.CalcStatusCurrent();
        int level = character.Level;
        int attack = character.StatusCurrent.GetTotalAttack(character.GetCurrentSkillLevelDatas());
        int defence = character.StatusCurrent.GetTotalDefence();
        var types = relic.GetRuneSlotTypes();
        var levels = relic.GetRuneSlotLimitLevels();
        var slots = m_RuneRelic.Slots;
        for (int i = 0; i < RuneRelic.SLOT_COUNT && i < slots.Length; i++)
        {
            if (!slots[i].IsAlive())
                continue;
            // Both the slot's level limit and its rune type must allow the rune. At level 30 a
            // slot limited to 30 opens and one limited to 31 stays closed.
            bool eligible = level >= levels[i] && types[i].IsEquipable(rune.SubType);
            slots[i].EnablePointer = eligible;
            if (!eligible)
                continue;
            var occupant = entries.Find(e => e.Position == i);
            // An occupied slot is measured as a swap, because the old rune's share is lost; an
            // empty one as an addition. With attack 1000, an attack rune whose swap totals are
            // (1050, 400) gives an arrow of 50; a defence rune with the same totals against
            // defence 420 gives -20.
            var totals = occupant is not null ? character.GetTotalStatus_ReplaceItem(rune, occupant.Serial) : character.GetTotalStatus_AddItem(rune);
            slots[i].ShowArrowEffect(MeasuredByAttack(rune.SubType) ? totals.Item1 - attack : totals.Item2 - defence);
        }
    }

    /// <summary>
    /// Checks the limits, asks before replacing a rune, then sends. The attack and defence are read
    /// before the request because OnEquipAnswer needs the values from before the change to show the
    /// difference.
    /// </summary>
    public void ProcessPutOn(int slot, ItemClientData rune)
    {
        var character = CharacterManager.GetSelectedCharacterObjectData();
        var relic = SelectedRelic;
        int oldAttack = 0, oldDefence = 0;
        if (character is not null)
        {
            character.CalcStatusCurrent();
            oldAttack = character.StatusCurrent.GetTotalAttack(character.GetCurrentSkillLevelDatas());
            oldDefence = character.StatusCurrent.GetTotalDefence();
        }
        if (relic is null || character is null || rune.ItemData is not { } row)
            return;
        // Both limits are inclusive: a grade equal to the relic's maximum passes. Grade is tested
        // first, so a rune that fails both tests shows just the grade notice.
        if (row.grade > relic.MaxRuneGrade)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, GRADE_LIMIT_TEXT);
            return;
        }
        if (character.Level < row.limitLv)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, "Lv" + ItemArt.Plain(row.limitLv) + LEVEL_LIMIT_SUFFIX);
            return;
        }
        var oldEntry = SelectedEntries?.Find(e => e.Position == slot);
        // Null for an empty slot and also for an entry whose rune is not found in the inventory;
        // in both cases there is nothing to compare, and the request goes out without a question.
        var oldRune = oldEntry is null ? null : PlayerInventory.GetRune(oldEntry.Serial);
        void Send()
        {
            // The listener is attached before the packet is sent, so the answer cannot come in
            // unheard. It captures the slot and the old totals from the time of the click.
            ListenOnce(ref m_equipListener, result => OnEquipAnswer(result, slot, rune.SubType, oldAttack, oldDefence), listener => PacketFlow_Rune.OnRuneEquiped += listener, listener => PacketFlow_Rune.OnRuneEquiped -= listener);
            PacketFlow_Rune.CS_Equip(character.CharacterNumber, relic.Index, slot, rune.Serial);
        }
        if (oldRune is null)
        {
            Send();
            return;
        }
        var box = UI_RuneMessageBox.ShowPutOn(oldRune, rune);
        if (box.IsAlive())
            box.OnClosed += answer =>
            {
                if (answer == DialogResults.Ok)
                    Send();
            };
    }

    /// <summary>
    /// Everything is redrawn whatever the answer; only an accepted equip plays the slot's effect, so a refusal never
    /// looks like a success beside its error box.
    /// </summary>
    private void OnEquipAnswer(E_RESULT result, int slot, E_ITEM_SUB_TYPE subType, int oldAttack, int oldDefence)
    {
        HidePopup(m_RunePopupRight);
        if (m_RuneRelic.IsAlive())
            m_RuneRelic.UpdateView();
        SetState(States.None);
        UpdateModel_RuneTotalStatus();
        UpdateView_Inventory();
        UpdateView_InventorySize();
        UpdateView_SetStatus();
        if (CharacterManager.GetSelectedCharacterObjectData() is { } character)
        {
            character.CalcStatusCurrent();
            // The difference runs from the totals captured before sending to the freshly
            // calculated ones: attack 1000 before and 1050 after shows 50.
            int change = MeasuredByAttack(subType)
                ? character.StatusCurrent.GetTotalAttack(character.GetCurrentSkillLevelDatas()) - oldAttack
                : character.StatusCurrent.GetTotalDefence() - oldDefence;
            var slots = m_RuneRelic.IsAlive() ? m_RuneRelic.Slots : [];
            if (result == E_RESULT.SUCCESSED && slot >= 0 && slot < slots.Length && slots[slot].IsAlive())
                slots[slot].ShowEffect(change);
        }
        if (result != E_RESULT.SUCCESSED)
            ShowError(result);
    }

    /// <summary>
    /// Finds the release cost by the rune's grade and asks for confirmation. Only a gold cost is
    /// checked against the player's coins here; a different cost type goes straight to the
    /// confirmation box.
    /// </summary>
    public void runePopup_ClickPutOff(UI_RunePopupDetail sender, ItemClientData rune)
    {
        if (rune.ItemData is not { } row)
            return;
        var cost = RuneDataTable.instance.ReleaseCosts.Find(c => c.Grade == row.grade);
        int price = cost?.ReleaseCost ?? 0;
        if (cost is { CostType: RuneReleaseCost.COST_TYPE_GOLD })
        {
            // With no selected realm the coins count as 0, so a positive gold cost is refused.
            // Having exactly the cost is enough: 500 coins pay a cost of 500.
            long coin = UserDataStorage.AccountInfo.Value.SelectedRealm?.Coin ?? 0;
            if (coin < cost.ReleaseCost)
            {
                UI_NMessageBox.Show(NOTICE_TITLE, RELEASE_COST_TEXT + ItemArt.Plain(cost.ReleaseCost));
                return;
            }
        }
        var box = UI_RuneMessageBox.ShowPutOff(price);
        if (!box.IsAlive())
            return;
        box.OnClosing = args =>
        {
            if (args.Result != DialogResults.Ok)
                return;
            // The character and the entry are looked up when the box closes, not when it opens, so
            // the request names the relic the rune sits in at that time, and nothing is sent if it
            // is no longer placed.
            if (CharacterManager.GetSelectedCharacterObjectData() is not { } character
                || PlayerInventory.EquipedRunes.ItemList.Find(e => e.Serial == rune.Serial) is not { } entry)
                return;
            ListenOnce(ref m_unequipListener, result => OnUnequipAnswer(result, sender, rune.Serial), listener => PacketFlow_Rune.OnRuneUnEquipted += listener, listener => PacketFlow_Rune.OnRuneUnEquipted -= listener);
            PacketFlow_Rune.CS_UnEquip(character.CharacterNumber, entry.Relic, entry.Serial);
        };
    }

    private void OnUnequipAnswer(E_RESULT result, UI_RunePopupDetail from, long serial)
    {
        if (m_RuneRelic.IsAlive())
            m_RuneRelic.UpdateView();
        UpdateModel_RuneTotalStatus();
        UpdateView_Inventory();
        UpdateView_InventorySize();
        UpdateView_SetStatus();
        HidePopup(from);
        // The popup that asked is hidden in any case; the opposite one is hidden only when it
        // shows the same rune, so a popup about another rune stays open.
        var other = from == m_RunePopupLeft ? m_RunePopupRight : m_RunePopupLeft;
        if (other.IsAlive() && other.SceneObject.ActiveSelf && other.DataSource?.Serial == serial)
            other.SceneObject.SetActive(false);
        if (result != E_RESULT.SUCCESSED)
            ShowError(result);
    }

    /// <summary>
    /// Writes to each inventory rune the gain it would bring in the selected relic. The value is 0
    /// without a relic or character, for runes already placed, and for runes that fit no slot. It
    /// has to run again after a change of relic or of placed runes, as the figures are stored and
    /// not computed on reading.
    /// </summary>
    public void UpdateModel_RuneTotalStatus()
    {
        var runes = PlayerInventory.InvenRunes;
        var relic = SelectedRelic;
        var character = CharacterManager.GetSelectedCharacterObjectData();
        if (relic is null || character is null)
        {
            foreach (var (_, rune) in runes)
                rune.UIProperties.MoreValue_IfEquip = 0;
            return;
        }
        var placed = PlayerInventory.EquipedRunes.ItemSerialDictionary;
        var entries = SelectedEntries;
        foreach (var (serial, rune) in runes)
        {
            if (placed.ContainsKey(serial))
            {
                rune.UIProperties.MoreValue_IfEquip = 0;
                continue;
            }
            var positions = relic.GetEquipablePositions(rune.SubType, character.Level);
            if (positions.Count == 0)
            {
                rune.UIProperties.MoreValue_IfEquip = 0;
                continue;
            }
            System.Tuple<int, int> kept;
            // One free fitting slot is enough to count the rune as an addition; swaps are tried
            // only when each fitting slot is taken.
            if (entries is null || positions.Exists(p => !entries.Exists(e => e.Position == p)))
                kept = character.GetTotalStatus_AddItem(rune);
            else
            {
                kept = null!;
                foreach (int position in positions)
                {
                    var candidate = character.GetTotalStatus_ReplaceItem(rune, entries.Find(e => e.Position == position)!.Serial);
                    // The comparison is strict, so the first of two equal swaps is kept. Swaps
                    // giving attack 1010, 1040 and 1040 keep the second, and against a current
                    // attack of 1000 the stored gain is 40.
                    if (kept is null || Measure(candidate, rune.SubType) > Measure(kept, rune.SubType))
                        kept = candidate;
                }
            }
            rune.UIProperties.MoreValue_IfEquip = rune.SubType switch
            {
                E_ITEM_SUB_TYPE.RUNE_OF_ATTACK or E_ITEM_SUB_TYPE.RUNE_OF_BUFF => kept.Item1 - character.TotalAttack,
                E_ITEM_SUB_TYPE.RUNE_OF_DEFENCE => kept.Item2 - character.TotalDefence,
                _ => 0,
            };
        }
    }

    private static int Measure(System.Tuple<int, int> totals, E_ITEM_SUB_TYPE subType) => MeasuredByAttack(subType) ? totals.Item1 : totals.Item2;

    public void UpdateView_SetStatus()
    {
        bool lit = SelectedEntries is { } entries && RuneDataTable.instance.GetRuneSets(entries).Count > 0;
        if (m_TextSet.IsAlive())
            m_TextSet.Color = lit ? SetLit : SetUnlit;
    }

    public void btnSet_Click()
    {
        var entries = SelectedEntries;
        var sets = entries is null ? [] : RuneDataTable.instance.GetRuneSets(entries);
        if (sets.Count == 0)
        {
            UI_NMessageBox.Show(TextDataTable.instance.GetText(TextEnum.MSG_TITLE_NOTICE), TextDataTable.instance.GetText(TextEnum.RUNE_SET_NULL));
            return;
        }
        var set = sets[0];
        // Entries cannot be null here, since without them the set list would be empty and the
        // method would have returned. The count covers the selected relic's placed runes that
        // refer to the first set, the one displayed.
        int count = entries!.Count(e => PlayerInventory.GetRune(e.Serial)?.ItemData?.refSetItemIndex == set.Index);
        UI_NMessageBox_RuneSet.Show(set, count);
    }

    /// <summary>
    /// Listens to one answer: a listener still waiting from an earlier request that was never answered is replaced,
    /// not doubled, and every waiting listener goes with the screen.
    /// </summary>
    private static void ListenOnce(ref Action<E_RESULT>? slot, Action<E_RESULT> handler, Action<Action<E_RESULT>> add, Action<Action<E_RESULT>> remove)
    {
        // An event cannot be passed as an argument, so the caller supplies its += and -= as the
        // add and remove delegates.
        if (slot is { } stale)
            remove(stale);
        Action<E_RESULT>? listener = null;
        listener = result =>
        {
            // The listener detaches before the handler runs, so it hears one answer only. It
            // cannot clear the slot, because a lambda may not capture a ref parameter; the slot
            // keeps the finished listener until the next request replaces it.
            remove(listener!);
            handler(result);
        };
        slot = listener;
        add(listener);
    }
}
