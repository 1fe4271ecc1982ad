/*
 * Connects the rune screen to its development window, where a rune is upgraded, composed or
 * reinforced. The window is made on first use, and the screen's state says which tab is in front,
 * what a list press feeds and which runes the list leaves out. A press in a tab sends a request,
 * and a listener that serves one answer then empties the tab, refreshes the screen and shows the
 * grown rune. Reinforcing instead blocks the screen, plays the tab's effect and finishes when the
 * effect reports its end. Pending listeners are kept in fields so that they can be taken off
 * again.
 */
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Share;
using TabTypes = Ostrel.UI.UI_RuneDevelopment.TabTypes;

namespace Ostrel.UI;

public partial class UI_Rune
{
    public const string DEVELOPMENT_TITLE = "룬 대장간";
    public const string BONUS_HELP_TITLE = "강화 보너스";
    public const string MATERIALS_FULL_TEXT = "재료 목록이 가득 찼습니다.";

    /// <summary>The result popup grows from its resting scale to its full size in this many seconds.</summary>
    private const float RESULT_OPEN_DURATION = 0.2f;

    /// <summary>The scale the result popup's panel goes back to once the popup is closed.</summary>
    private static readonly System.Numerics.Vector3 CenterRestScale = new(0.6f, 0.6f, 1);

    [NotAuthored] public UI_RuneDevelopment? m_RuneDev;

    /// <summary>
    /// Each field holds the exact delegate last subscribed for its answer, since an event can drop
    /// a handler only when given an equal delegate.
    /// </summary>
    private Action<E_RESULT, ItemClientData?>? m_upgradeListener;
    private Action<E_RESULT, ItemClientData?>? m_composeListener;
    private Action<E_RESULT>? m_reinforceListener;
    /// <summary>
    /// The two stages of the reinforce effect: the end of the material's movement and the end of
    /// the whole presentation.
    /// </summary>
    private Action? m_movedListener;
    private Action? m_effectListener;

    private static bool IsDevelopment(States state) => state is States.DevUpgrade or States.DevCompose or States.DevReinforce;

    /// <summary>
    /// Reading this creates the window the first time. The tab properties below read the field
    /// instead, so they return null before then and do not create it. Without a prefab it returns
    /// the field as it stands.
    /// </summary>
    private UI_RuneDevelopment? RuneDev
    {
        get
        {
            if (m_RuneDev.IsAlive() || !m_PrefabRuneDevelopment.IsAlive())
                return m_RuneDev;
            var copy = EngineObject.Instantiate(m_PrefabRuneDevelopment, m_PanelRuneDevelopment.IsAlive() ? m_PanelRuneDevelopment : Transform, worldPositionStays: false);
            copy.SetActive(false);
            // The copy has just been made inactive, so the search has to include inactive objects.
            m_RuneDev = copy.GetComponentInChildren<UI_RuneDevelopment>(true);
            // Done once per window, right where it is made. A second registration without a
            // removal would run each handler twice per event.
            UpdateEventHandler_Development(UpdateEventHandlerTypes.Regist);
            return m_RuneDev;
        }
    }

    private UI_RuneDevelopmentUpgrade? UpgradeTab => m_RuneDev.IsAlive() ? m_RuneDev.Upgrade : null;

    private UI_RuneDevelopmentCompound? ComposeTab => m_RuneDev.IsAlive() ? m_RuneDev.Compose : null;

    private UI_RuneDevelopmentReinforce? ReinforceTab => m_RuneDev.IsAlive() ? m_RuneDev.Reinforce : null;

    /// <summary>
    /// Adds the handlers for Regist and removes the same ones for any other value. The two branches
    /// must list the same pairs, or a handler would remain on a tab after removal. Does nothing
    /// before the window exists.
    /// </summary>
    public void UpdateEventHandler_Development(UpdateEventHandlerTypes type)
    {
        if (!m_RuneDev.IsAlive())
            return;
        bool regist = type == UpdateEventHandlerTypes.Regist;
        if (regist)
            m_RuneDev.TabChanged += runeDev_TabChanged;
        else
            m_RuneDev.TabChanged -= runeDev_TabChanged;
        if (m_RuneDev.Upgrade is { } upgrade && upgrade.IsAlive())
        {
            if (regist)
            {
                upgrade.ClickUpgrade += runeDevUpgrade_ClickUpgrade;
                upgrade.ClearMainItem += runeDevUpgrade_ClearMainItem;
            }
            else
            {
                upgrade.ClickUpgrade -= runeDevUpgrade_ClickUpgrade;
                upgrade.ClearMainItem -= runeDevUpgrade_ClearMainItem;
            }
        }
        if (m_RuneDev.Compose is { } compose && compose.IsAlive())
        {
            if (regist)
            {
                compose.ClickCompose += runeDevCompose_ClickCompose;
                compose.ClearMainItem += runeDevCompose_ClearMainItem;
                compose.RemoveMaterial += runeDevCompose_RemoveMaterial;
            }
            else
            {
                compose.ClickCompose -= runeDevCompose_ClickCompose;
                compose.ClearMainItem -= runeDevCompose_ClearMainItem;
                compose.RemoveMaterial -= runeDevCompose_RemoveMaterial;
            }
        }
        if (m_RuneDev.Reinforce is { } reinforce && reinforce.IsAlive())
        {
            if (regist)
            {
                reinforce.OnClickBonusHelp += runeDevReinforce_ClickBonusHelp;
                reinforce.OnClickReinforce += runeDevReinforce_ClickReinforce;
                reinforce.OnClearMainItem += runeDevReinforce_ClearMainItem;
                reinforce.OnClearMaterialItem += runeDevReinforce_ClearMaterialItem;
            }
            else
            {
                reinforce.OnClickBonusHelp -= runeDevReinforce_ClickBonusHelp;
                reinforce.OnClickReinforce -= runeDevReinforce_ClickReinforce;
                reinforce.OnClearMainItem -= runeDevReinforce_ClearMainItem;
                reinforce.OnClearMaterialItem -= runeDevReinforce_ClearMaterialItem;
            }
        }
    }

    /// <summary>The tab a development state works in is emptied when the screen leaves that state.</summary>
    private void ClearDevelopmentTab(States state)
    {
        switch (state)
        {
            case States.DevUpgrade when UpgradeTab is { } upgrade && upgrade.IsAlive():
                upgrade.DataSource = null;
                break;
            case States.DevCompose when ComposeTab is { } compose && compose.IsAlive():
                compose.DataSource = null;
                // Clearing the list draws nothing by itself, so the material view has to be
                // updated afterwards.
                compose.DataSourceMaterials.Clear();
                compose.UpdateView_Materials();
                break;
            case States.DevReinforce when ReinforceTab is { } reinforce && reinforce.IsAlive():
                reinforce.DataSource = null;
                reinforce.DataSourceMaterial = null;
                break;
        }
    }

    /// <summary>
    /// The window is hidden and not destroyed, so the next entry reuses it with its handlers still
    /// attached.
    /// </summary>
    private void HideDevelopment()
    {
        if (m_RuneDev.IsAlive())
            m_RuneDev.SceneObject.SetActive(false);
    }

    public void runePopup_ClickUpgrade(UI_RunePopupDetail sender, ItemClientData rune) => EnterDevelopment(States.DevUpgrade, TabTypes.Upgrade, rune);

    public void runePopup_ClickCompose(UI_RunePopupDetail sender, ItemClientData rune) => EnterDevelopment(States.DevCompose, TabTypes.Compose, rune);

    public void runePopup_ClickReinforce(UI_RunePopupDetail sender, ItemClientData rune) => EnterDevelopment(States.DevReinforce, TabTypes.Reinforce, rune);

    /// <summary>
    /// Opens the window on one tab with the rune from the detail popup already in it. The state is
    /// set early because the list drawn at the end leaves out runes according to it.
    /// </summary>
    private void EnterDevelopment(States state, TabTypes tab, ItemClientData rune)
    {
        var topBar = TopBar;
        if (topBar.IsAlive())
            topBar.SetCurrentTitleText(DEVELOPMENT_TITLE);
        SetState(state);
        HidePopup(m_RunePopupLeft);
        HidePopup(m_RunePopupRight);
        var window = RuneDev;
        if (window.IsAlive())
        {
            window.SceneObject.SetActive(true);
            // The tab is chosen before the rune is put in. If the choice raises TabChanged, the
            // handler empties that tab, and a rune set earlier would be lost.
            window.SelectedTab = tab;
            switch (tab)
            {
                case TabTypes.Upgrade when window.Upgrade is { } upgrade && upgrade.IsAlive():
                    upgrade.DataSource = rune;
                    break;
                case TabTypes.Compose when window.Compose is { } compose && compose.IsAlive():
                    compose.DataSource = rune;
                    break;
                case TabTypes.Reinforce when window.Reinforce is { } reinforce && reinforce.IsAlive():
                    reinforce.DataSource = rune;
                    break;
            }
        }
        UpdateView_Inventory();
    }

    /// <summary>
    /// The new tab starts empty, whatever it held before. The state changes first, so that the list
    /// redrawn at the end follows the rules of the tab now in front.
    /// </summary>
    public void runeDev_TabChanged(TabTypes tab)
    {
        switch (tab)
        {
            case TabTypes.Compose:
                SetState(States.DevCompose);
                if (ComposeTab is { } compose && compose.IsAlive())
                {
                    compose.DataSource = null;
                    compose.DataSourceMaterials.Clear();
                    compose.UpdateView_Materials();
                }
                break;
            case TabTypes.Upgrade:
                SetState(States.DevUpgrade);
                if (UpgradeTab is { } upgrade && upgrade.IsAlive())
                    upgrade.DataSource = null;
                break;
            default:
                SetState(States.DevReinforce);
                if (ReinforceTab is { } reinforce && reinforce.IsAlive())
                {
                    reinforce.DataSource = null;
                    reinforce.DataSourceMaterial = null;
                }
                break;
        }
        UpdateView_Inventory();
    }

    /// <summary>
    /// The tabs raise these events after letting go of their runes, so redrawing the list brings
    /// the released runes back under the current rules. The four handlers below work the same way.
    /// </summary>
    public void runeDevUpgrade_ClearMainItem() => UpdateView_Inventory();

    public void runeDevCompose_ClearMainItem() => UpdateView_Inventory();

    public void runeDevCompose_RemoveMaterial() => UpdateView_Inventory();

    public void runeDevReinforce_ClearMainItem() => UpdateView_Inventory();

    public void runeDevReinforce_ClearMaterialItem() => UpdateView_Inventory();

    /// <summary>A list press while the window is open feeds the tab in front.</summary>
    private void FeedDevelopment(ItemClientData item)
    {
        switch (m_State)
        {
            case States.DevUpgrade when UpgradeTab is { } upgrade && upgrade.IsAlive():
                upgrade.DataSource = item;
                break;
            case States.DevCompose when ComposeTab is { } compose && compose.IsAlive():
                // The first press sets the main rune and later ones add materials up to the
                // allowed count. With 2 allowed, the second and third presses add and the fourth
                // shows the notice. That press returns early, as nothing has changed for the list.
                if (compose.DataSource is null)
                    compose.DataSource = item;
                else if (compose.DataSourceMaterials.Count < compose.AllowMaterialCount)
                {
                    compose.DataSourceMaterials.Add(item);
                    compose.UpdateView_Materials();
                }
                else
                {
                    UI_NMessageBox.Show(NOTICE_TITLE, MATERIALS_FULL_TEXT);
                    return;
                }
                break;
            case States.DevReinforce when ReinforceTab is { } reinforce && reinforce.IsAlive():
                // The first press sets the rune and the second its material. Further presses
                // replace the material and leave the rune alone.
                if (reinforce.DataSource is null)
                    reinforce.DataSource = item;
                else
                    reinforce.DataSourceMaterial = item;
                break;
            default:
                return;
        }
        // The chosen rune has to disappear from the list, which reads the tabs again through
        // AddDevelopmentLeftOut.
        UpdateView_Inventory();
    }

    /// <summary>The serials the rune tab leaves out, besides the placed runes, while a development tab is open.</summary>
    private void AddDevelopmentLeftOut(List<long> left)
    {
        var table = RuneDataTable.instance;
        var runes = PlayerInventory.InvenRunes;
        // A rune without its table row counts as grade 0 in both helpers.
        bool Fully(ItemClientData rune) => table.IsFullyReinforced(rune.ItemData?.grade ?? 0, rune.Level);
        int Grade(ItemClientData rune) => rune.ItemData?.grade ?? 0;
        // Adds the serials of the runes that match the test. The tests therefore describe what is
        // hidden, not what is shown, and a serial may end up in the list twice.
        void Where(Func<ItemClientData, bool> leaveOut)
        {
            foreach (var (serial, rune) in runes)
            {
                if (leaveOut(rune))
                    left.Add(serial);
            }
        }
        switch (m_State)
        {
            case States.DevUpgrade:
                if (UpgradeTab is { DataSource: { } chosen } upgrade && upgrade.IsAlive())
                    left.Add(chosen.Serial);
                // What stays visible is fully reinforced and of grade 5 or lower. A full grade 5
                // rune is listed; one of grade 6 is not, nor is a grade 3 rune with a step left.
                Where(rune => !Fully(rune) || Grade(rune) > MAX_GROWN_GRADE);
                break;
            case States.DevCompose:
                var compose = ComposeTab;
                if (compose.IsAlive() && compose.DataSource is { } main)
                {
                    // Materials must share the main rune's grade and kind but need not be fully
                    // reinforced. The main rune passes this test itself, so it is added by serial,
                    // as are the materials already chosen.
                    Where(rune => Grade(rune) != Grade(main) || rune.SubType != main.SubType);
                    left.Add(main.Serial);
                    left.AddRange(compose.DataSourceMaterials.Select(material => material.Serial));
                }
                else
                {
                    // While there is no main rune the choice follows the same rule as the upgrade
                    // tab.
                    Where(rune => Grade(rune) > MAX_GROWN_GRADE || !Fully(rune));
                }
                break;
            case States.DevReinforce:
                var reinforce = ReinforceTab;
                var target = reinforce.IsAlive() ? reinforce.DataSource : null;
                if (target is not null)
                    left.Add(target.Serial);
                if (reinforce.IsAlive() && reinforce.DataSourceMaterial is { } material)
                    left.Add(material.Serial);
                // Only the rune to reinforce must have a step left. Once it is chosen, fully
                // reinforced runes come back to the list, because they can serve as material.
                if (target is null)
                    Where(Fully);
                break;
        }
    }

    /// <summary>The highest grade a rune may have to be upgraded or composed.</summary>
    public const int MAX_GROWN_GRADE = 5;

    private static long SelectedCharacterNumber => UserDataStorage.AccountInfo.Value.SelectedCharacterNumber;

    /// <summary>Everything a growth answer changes on the screen, whatever the answer was.</summary>
    private void RefreshAfterGrowth()
    {
        UpdateView_RuneRelic();
        UpdateModel_RuneTotalStatus();
        UpdateView_Inventory();
        UpdateView_InventorySize();
    }

    public void runeDevUpgrade_ClickUpgrade(UI_RuneDevelopmentUpgrade sender, ItemClientData rune)
    {
        // Copied now because the answer arrives later, when the tab may be gone. The result sound
        // can then still be played.
        var sounds = sender.Sounds;
        PacketFlow_Rune.CS_Upgrade(SelectedCharacterNumber, rune.Serial);
        RuneGrowth.Play(sounds.Start);
        Replace(ref m_upgradeListener, (result, grown) =>
        {
            // Runs for failures too: the tab is emptied and the screen refreshed before the result
            // is looked at, and an error returns without popup or result sound.
            if (sender.IsAlive())
                sender.DataSource = null;
            RefreshAfterGrowth();
            if (result != E_RESULT.SUCCESSED)
            {
                ShowError(result);
                return;
            }
            if (grown is not null)
                ShowDevlelopmentResultPopup(grown);
            RuneGrowth.Play(sounds.Result);
        }, listener => PacketFlow_Rune.OnRuneUpgraded += listener, listener => PacketFlow_Rune.OnRuneUpgraded -= listener);
    }

    public void runeDevCompose_ClickCompose(UI_RuneDevelopmentCompound sender, ItemClientData rune)
    {
        var sounds = sender.Sounds;
        long main = rune.Serial;
        // The serials are copied into an array of their own, apart from the tab's list, which is
        // cleared when the answer comes.
        long[] materials = [.. sender.DataSourceMaterials.Select(material => material.Serial)];
        PacketFlow_Rune.CS_Compose(SelectedCharacterNumber, main, materials);
        RuneGrowth.Play(sounds.Start);
        Replace(ref m_composeListener, (result, grown) =>
        {
            if (sender.IsAlive())
            {
                sender.DataSource = null;
                sender.DataSourceMaterials.Clear();
                sender.UpdateView_Materials();
            }
            RefreshAfterGrowth();
            if (result != E_RESULT.SUCCESSED)
            {
                ShowError(result);
                return;
            }
            RuneGrowth.Play(sounds.Result);
            if (grown is not null)
                ShowDevlelopmentResultPopup(grown);
        }, listener => PacketFlow_Rune.OnRuneComposed += listener, listener => PacketFlow_Rune.OnRuneComposed -= listener);
    }

    public void runeDevReinforce_ClickReinforce(UI_RuneDevelopmentReinforce sender, ItemClientData rune, ItemClientData material)
    {
        // Taken at the time of the press, since the answer is handled later, when the rune is
        // looked up again by serial and the material may no longer be in the inventory.
        long serial = rune.Serial;
        int grade = rune.ItemData?.grade ?? 0;
        var materialSubType = material.SubType;
        PacketFlow_Rune.CS_Reinforce(SelectedCharacterNumber, serial, [material.Serial]);
        RuneGrowth.Play(sender.Sounds.Start);
        ListenOnce(ref m_reinforceListener, result =>
        {
            // Two results play the effect: success, and an attempt that was carried out but
            // missed. Any other result shows its error and leaves the tab as it is.
            if (result is not (E_RESULT.SUCCESSED or E_RESULT.FAILED_RUNE_REINFORCE_HIT_FAIL))
            {
                ShowError(result);
                return;
            }
            PlayReinforceEffect(sender, result == E_RESULT.SUCCESSED, serial, grade, materialSubType);
        }, listener => PacketFlow_Rune.OnRuneReinforced += listener, listener => PacketFlow_Rune.OnRuneReinforced -= listener);
    }

    /// <summary>Blocks the screen and the top bar until the tab's presentation has run to its end.</summary>
    private void PlayReinforceEffect(UI_RuneDevelopmentReinforce tab, bool success, long serial, int grade, E_ITEM_SUB_TYPE materialSubType)
    {
        // Returns before the blocker goes up. Without a tab no effect would report its end, and
        // the screen would stay blocked.
        if (!tab.IsAlive())
            return;
        ItemArt.Show(m_PanelScreenBlocker, true);
        var topBar = TopBar;
        if (topBar.IsAlive())
            topBar.SetInteractable(false);
        // Listeners left from an earlier run would otherwise fire along with the new ones and
        // finish that run a second time.
        DropEffectListeners(tab);
        // Declared before the lambda is assigned so that the lambda can refer to itself and
        // unsubscribe when it runs. The same pattern serves the end of the effect below.
        Action? moved = null;
        moved = () =>
        {
            tab.OnPlayEffectCompleted_MovingMaterial -= moved;
            m_movedListener = null;
            // The relic is redrawn as soon as the material has arrived, while the rest of the
            // screen waits for the end of the effect.
            UpdateView_RuneRelic();
        };
        Action? ended = null;
        ended = () =>
        {
            tab.OnPlayEffectCompleted -= ended;
            m_effectListener = null;
            FinishReinforce(tab, success, serial, grade);
        };
        m_movedListener = moved;
        m_effectListener = ended;
        // Both are attached before PlayEffect starts, so neither stage can be missed.
        tab.OnPlayEffectCompleted_MovingMaterial += moved;
        tab.OnPlayEffectCompleted += ended;
        tab.PlayEffect(success, materialSubType);
    }

    private void FinishReinforce(UI_RuneDevelopmentReinforce tab, bool success, long serial, int grade)
    {
        var rune = PlayerInventory.GetRune(serial);
        // The highest level that still has a step for this grade. That step leads one level
        // higher, so a rune is finished at max + 1: with steps up to level 10, a rune at 10 stays
        // in the tab and one at 11 leaves it. DefaultIfEmpty keeps Max from throwing for a grade
        // without steps, where level 1 already counts as finished.
        int max = RuneDataTable.instance.Reinforces.Where(row => row.Grade == grade).Select(row => row.Level).DefaultIfEmpty(0).Max();
        if (rune is not null && rune.Level < max + 1)
        {
            // Fetched again by serial, so the tab shows the level after the attempt. This happens
            // after a miss as well, ready for the next material.
            tab.DataSource = Model.GetItemClientDataRune(serial);
            tab.DataSourceMaterial = null;
        }
        else
        {
            // Reached when the rune is finished or no longer in the inventory. The window closes
            // and the screen returns to its ordinary state and title.
            SetState(States.None);
            var bar = TopBar;
            if (bar.IsAlive())
                bar.SetCurrentTitleText(TITLE);
            HideDevelopment();
        }
        // A miss leaves the rune's level alone, so the totals are recalculated after a success
        // only.
        if (success)
            UpdateModel_RuneTotalStatus();
        UpdateView_Inventory();
        UpdateView_InventorySize();
        // Lifts what PlayReinforceEffect blocked, once the lists show the new state. Both ways
        // through the branch above arrive here.
        ItemArt.Show(m_PanelScreenBlocker, false);
        var topBar = TopBar;
        if (topBar.IsAlive())
            topBar.SetInteractable(true);
    }

    /// <summary>
    /// Detaches the stored delegates from a living tab and empties both fields. Fields that are
    /// already empty are skipped, so it can be called when no effect is running.
    /// </summary>
    private void DropEffectListeners(UI_RuneDevelopmentReinforce? tab)
    {
        if (!tab.IsAlive())
            return;
        if (m_movedListener is { } moved)
            tab.OnPlayEffectCompleted_MovingMaterial -= moved;
        if (m_effectListener is { } ended)
            tab.OnPlayEffectCompleted -= ended;
        m_movedListener = m_effectListener = null;
    }

    public void runeDevReinforce_ClickBonusHelp() => UI_NMessageBox_Help.Show(BONUS_HELP_TITLE, m_HelpMessage, TextAnchor.MiddleCenter, false);

    /// <summary>
    /// The grown rune in a fresh detail popup in the centre, without its buttons, over the development effect; both
    /// go when the popup closes, and the screen's state is left as it was.
    /// </summary>
    public void ShowDevlelopmentResultPopup(ItemClientData rune)
    {
        // The popup needs a relic to show the rune against. Without one, or without the prefab,
        // the result is not shown, though the growth itself has already been applied.
        if (SelectedRelic is not { } relic || !m_PrefabRunePopup.IsAlive())
            return;
        var copy = EngineObject.Instantiate(m_PrefabRunePopup, m_PanelRunePopupCenter.IsAlive() ? m_PanelRunePopupCenter : Transform, worldPositionStays: false);
        copy.SetActive(true);
        var popup = copy.GetComponentInChildren<UI_RunePopupDetail>(true);
        if (!popup.IsAlive())
            return;
        popup.DataSourceRelic = relic;
        popup.DataSource = rune;
        popup.HideOptionButtons();
        ItemArt.Show(m_RuneDevelopmentEffect, true);
        // Grows the panel from its resting scale of 0.6 to 1. OutBack carries it slightly past
        // full size before it settles.
        if (m_PanelRunePopupCenter.IsAlive())
            m_PanelRunePopupCenter.DOScale(1f, RESULT_OPEN_DURATION).SetEase(Ease.OutBack);
        Action<UI_RunePopupDetail>? closed = null;
        closed = sender =>
        {
            // Closing undoes what opening did: the listener, the popup copy, the effect and the
            // panel's scale.
            sender.OnClosed -= closed;
            EngineObject.Destroy(copy);
            ItemArt.Show(m_RuneDevelopmentEffect, false);
            if (m_RuneDevelopmentEffect.IsAlive())
            {
                // Leaves the effect's images transparent, including those on inactive objects, so
                // that they do not appear at full strength when the effect is next switched on.
                foreach (var image in m_RuneDevelopmentEffect.GetComponentsInChildren<Image>(true))
                {
                    image.Color = image.Color.WithAlpha(0);
                }
            }
            // Without this reset the next popup would start at full size and the opening growth
            // would not be seen.
            if (m_PanelRunePopupCenter.IsAlive())
                m_PanelRunePopupCenter.LocalScale = CenterRestScale;
        };
        popup.OnClosed += closed;
    }

    /// <summary>As <see cref="ListenOnce"/>, for the answers that carry the grown rune.</summary>
    private static void Replace(ref Action<E_RESULT, ItemClientData?>? slot, Action<E_RESULT, ItemClientData?> handler,
        Action<Action<E_RESULT, ItemClientData?>> add, Action<Action<E_RESULT, ItemClientData?>> remove)
    {
        // An earlier request that is still waiting loses its listener, so an answer runs the
        // newest handler alone.
        if (slot is { } stale)
            remove(stale);
        Action<E_RESULT, ItemClientData?>? listener = null;
        listener = (result, rune) =>
        {
            // Unsubscribes before the handler runs, so one answer is handled once even if the
            // handler throws. The slot keeps the old delegate, because a lambda cannot capture a
            // ref parameter; removing it again later has no effect.
            remove(listener!);
            handler(result, rune);
        };
        slot = listener;
        add(listener);
    }

    /// <summary>
    /// The answer events are static and would keep this screen reachable and call it after it is
    /// gone. Removing a listener that has already served its answer does nothing, so the fields
    /// need no check beyond null.
    /// </summary>
    private void DropDevelopmentListeners()
    {
        if (m_upgradeListener is { } upgrade)
            PacketFlow_Rune.OnRuneUpgraded -= upgrade;
        if (m_composeListener is { } compose)
            PacketFlow_Rune.OnRuneComposed -= compose;
        if (m_reinforceListener is { } reinforce)
            PacketFlow_Rune.OnRuneReinforced -= reinforce;
        DropEffectListeners(ReinforceTab);
    }
}
