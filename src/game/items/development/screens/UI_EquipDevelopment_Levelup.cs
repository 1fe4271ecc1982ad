/*
 * Lets the player build a level-up choice, previews its outcome and sends it to the server. The
 * choice lives as serials in the shared level-up model; the tab itself holds the main item, an old
 * and a new experience value, and counts per grade. Clicks and grade boxes change the model, after
 * which UpdateView redraws slots, price and texts, and UpdateInventory sorts the bag, marks chosen
 * items and sets the request button. Sending raises IsEffecting, and the answer returns through
 * PacketFlow_Item events as a presentation or a refusal. OnEnable and OnDisable pair the
 * subscriptions, and OnDisable also empties the model.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The level-up tab: one main item and up to twenty materials chosen by hand or by grade, the expected level with an
/// animated gauge, the price, the stat change, the request, and the presentation that ends in the levelled item's
/// popup.
/// </summary>
public partial class UI_EquipDevelopment_Levelup : UI_EquipDevelopment_Base
{
    public const int GRADE_COUNT = 6;
    public const string FULL_TEXT = "성장 재료는 최대 20개까지 선택할 수 있습니다.";
    public const string MAX_LEVEL_TEXT = "더 이상 선택할 수 없습니다.\n선택한 재료만으로 최대 레벨에\n도달합니다.";
    public const string SELECT_ITEM_TEXT = "<color=#FFFFFF><size=20>장비를 선택하세요.</size></color>\n장비 레벨을 성장시켜 능력치를 올릴 수 있습니다.";
    public const string SELECT_MATERIAL_TEXT = "<color=#FFFFFF><size=20>재료를 선택하세요.</size></color>\n장비 레벨을 성장시켜 능력치를 올릴 수 있습니다.";

    /// <summary>Progress added each step of the stat animation is four times this.</summary>
    private const float STEP = 0.01f;

    public UI_ItemSlotHolder? m_itemSlotTarget;
    public UI_ItemSlotHolder? m_itemSlotMaterial;
    public Label? m_materialCountText;
    public Label? m_levelUpCoinCostText;
    public Label? m_levelText;
    public UI_Gauge? m_gauge;
    public Label? m_textDesc;
    /// <summary>
    /// The per-grade arrays are indexed by grade minus one: index 0 belongs to grade 1 and index 5
    /// to grade 6.
    /// </summary>
    public Toggle?[] m_autoSelectCheckBoxes = new Toggle?[GRADE_COUNT];
    public Label?[] m_textAutoSelectCount = new Label?[GRADE_COUNT];
    public SceneObject?[] m_autoSelectDisables = new SceneObject?[GRADE_COUNT];
    public UI_ItemStatusList? m_itemStatuses;
    public SceneObject? m_doButtonDisable;
    public Button? m_doButton;
    /// <summary>
    /// Created here with its defaults because UpdateView reads MainItemClone through it without
    /// testing the collection for null.
    /// </summary>
    public EffectPropertyCollection m_EffectProperties = new();
    public EffectSoundPropertyCollection m_EffectSoundProperties;
    [NotAuthored] public ItemClientData? m_MainItem;
    /// <summary>
    /// Start of the latest change in expected experience, with m_targetExp as its end. A main item
    /// at 1200 gives 1200 and 1200; a first material that raises the expectation to 1500 gives 1200
    /// and 1500; a second one reaching 1900 gives 1500 and 1900.
    /// </summary>
    [NotAuthored] public long m_prevExp;
    [NotAuthored] public long m_targetExp;
    [NotAuthored] public int[] m_autoSelectCount = new int[GRADE_COUNT];
    /// <summary>
    /// Raised by a grade box and consumed by the next LateUpdate, so several boxes toggled in one
    /// frame cost a single refresh.
    /// </summary>
    [NotAuthored] public bool auto_select_on_update;
    [NotAuthored] public FrameTask? m_Co_StatChangeAnim;
    [NotAuthored] public long m_expectedLevel;
    [NotAuthored] public UI_ItemInfo_Popup? m_Popup;

    /// <summary>
    /// Keeps the slot click handlers from being set again if Start is called a second time.
    /// </summary>
    private bool m_started;

    /// <summary>
    /// The tab edits this shared object in place, and the same object is handed to the request, so
    /// a Clear here also changes what a later request would carry.
    /// </summary>
    private static ItemGrowInfo_Levelup Model => UserDataStorage.ItemGrowInfo_LevelUp.Value;

    [Authored]
    public class EffectPropertyCollection
    {
        public SceneObject? MainItemEffect;
        public float MainItemEffect_EndingInterval = 0.2f;
        public SceneObject? SubItem_Effect;
        public float SubItemEffect_Interval = 0.3f;
        public float SubItemEffect_EndingInterval = 0.3f;
        public Image? BlackFaderImage;
        /// <summary>
        /// The fourth part of a colour is its opacity, so the black fader's defaults run from fully
        /// transparent to 80 percent opaque.
        /// </summary>
        public Color BlackFaderStartColor = new(0f, 0f, 0f, 0f);
        public Color BlackFaderEndColor = new(0f, 0f, 0f, 0.8f);
        public Image? WhiteFaderImage;
        public Color WhiteFaderStartColor = new(0.8f, 0.8f, 0.8f, 0.8f);
        public Color WhiteFaderMiddleColor = new(0.8f, 0.8f, 0.8f, 0f);
        public Color WhiteFaderEndColor = new(0f, 0f, 0f, 0.5f);
        public UI_ItemSlotHolder? MainItemClone;
        public RectTransform? MainItemClone_RectTransform;
        public Vector3 MainItemClone_EndingPosition;
        public Vector3 MainItemClone_RotateValue;
        public float MainItemClone_Duration = 0.2f;
        public Ease MainItemClone_MovingEase = Ease.InOutExpo;
        public Ease MainItemClone_RoatationEase = Ease.InOutExpo;
        public SceneObject? MainItemClone_Effect;
        public float MainItemClone_EffectDuration = 1f;
        public float MainItemClone_ShakeDuration = 0.2f;
        public Vector3 MainItemClone_ShakeStrength;
        public int MainItemClone_ShakeBibrato = 30;
        public float PopupOpenDelay = 2f;
        public float PopupShakeDelay = 0.2f;
        public float Popup_ShakeDuration = 0.2f;
        public Vector3 Popup_ShakeStrength;
        public int Popup_ShakeBibrato = 30;
    }

    [Authored]
    public struct EffectSoundPropertyCollection
    {
        public SoundManager.SoundKeyDelay Start;
        public SoundManager.SoundKeyDelay Shuffle;
        public SoundManager.SoundKeyDelay Effect;
        public SoundManager.SoundKeyDelay Result;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // These three subscriptions must match the removals in OnDisable; a missing removal would
        // leave a closed tab reacting to answers and would add a second call after the next
        // enable.
        UserDataStorage.ItemGrowInfo_LevelUp.AddListenerDelegate(OnUpdateLevelupInfo, false, ParameterType.None);
        PacketFlow_Item.OnItemLevelup += OnUpdateLevelupInfoEffect;
        PacketFlow_Item.OnItemGrowRefused += OnRefused;
        Show(m_none, false);
        // OnDisable has set m_MainItem to null, so reopening the tab draws the empty state with
        // the prompt to choose an item.
        UpdateView();
        UpdateInventory();
    }

    protected override void Start()
    {
        base.Start();
        if (m_started)
            return;
        m_started = true;
        if (m_itemSlotTarget.IsAlive())
            m_itemSlotTarget!.SetOnClick(OnClickMainItem);
        if (m_itemSlotMaterial.IsAlive())
            m_itemSlotMaterial!.SetOnClick(OnClickMaterialItem);
        // Returns at once while the model's main serial is 0; if a main item was chosen before
        // Start, its type filter is applied now.
        OnUpdateLevelupInfo(Model, ParameterType.None);
        UpdateInventory();
        SetCheckBoxes(false);
    }

    protected override void OnDisable()
    {
        // Must come before Model.Clear: it walks the model's material serials to find the items
        // whose selection mark has to go.
        ClearItemSelected();
        UserDataStorage.ItemGrowInfo_LevelUp.RemoveListenerDelegate(OnUpdateLevelupInfo);
        PacketFlow_Item.OnItemLevelup -= OnUpdateLevelupInfoEffect;
        PacketFlow_Item.OnItemGrowRefused -= OnRefused;
        Model.Clear();
        m_MainItem = null;
        Stop_StatChangeAnim();
        base.OnDisable();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!auto_select_on_update)
            return;
        // Lowered before the refresh, so a flag raised again during UpdateAutoSelect is kept for
        // the following frame instead of being lost.
        auto_select_on_update = false;
        UpdateAutoSelect();
    }

    public ItemClientData? GetMainItem() => m_MainItem;

    /// <summary>
    /// Tests the price alone. UpdateInventory adds the need for at least one material when it sets
    /// the button.
    /// </summary>
    public bool IsPossibleToDo() => Model.IsExistCostCoin();

    /// <summary>
    /// One click handler serves both roles. With no main item the clicked item becomes the main
    /// one; after that, clicks toggle materials. So clicking A, B, B leaves A as main item with no
    /// material. A null item, or one without a table row, empties the tab.
    /// </summary>
    public void OnClickInvenItem(ItemClientData? itemClientData)
    {
        if (itemClientData?.ItemData is not { } row)
        {
            SetMainItem(null);
            return;
        }
        // Items sorted as MATERIAL are ignored here, for either role; what the tab consumes are
        // other pieces of the bag.
        if (ItemDataTable.GetSortType(row.Type, row.SubType) == ItemPartTypes.MATERIAL)
            return;
        if (m_MainItem is not null)
            AddMaterialItem(itemClientData);
        else
            SetMainItem(itemClientData);
    }

    /// <summary>
    /// The argument is not used: a click on the main slot drops the main item, and the chosen
    /// materials go with it because SetMainItem clears the model for null.
    /// </summary>
    public void OnClickMainItem(ItemClientData? itemData)
    {
        SetMainItem(null);
        UpdateView();
        RaiseRemoveMainItem();
    }

    public void OnClickMaterialItem(ItemClientData? itemData)
    {
        // AddMaterialItem toggles, so an item that is already chosen is taken out, and UpdateView
        // then fills the slot with whichever serial is now last in the list.
        AddMaterialItem(itemData);
        RaiseRemoveMaterial();
    }

    public void SetMainItem(ItemClientData? itemData)
    {
        if (itemData is not null)
        {
            m_MainItem = itemData;
            Model.MainItemSerial = itemData.Serial;
            // Both ends start at the item's own experience, so the first view of a new main item
            // shows no change, and the next change starts from the right value.
            m_prevExp = m_targetExp = itemData.Exp;
            UpdateView();
            SetCheckBoxes(false);
            SetCovers(false);
            if (itemData.ItemData is { } row)
                Inventory.SetFilterItemType(row, true);
        }
        else
        {
            ClearItemSelected();
            Model.Clear();
            // Has to be null before UpdateView, which picks the empty state by this field and not
            // by the model's serial.
            m_MainItem = null;
            UpdateView();
            SetCheckBoxes(false);
            SetCovers(true);
        }
        UpdateInventory();
    }

    /// <summary>Chooses the item as a material, or takes it out when it is one.</summary>
    public void AddMaterialItem(ItemClientData? itemData)
    {
        if (itemData is null)
            return;
        var model = Model;
        // Removal is tested first so that a chosen item can still be taken out when twenty are in
        // or the maximum level is reached; CanAddMaterial would answer those cases with a notice.
        if (model.CheckIsSubMaterial(itemData.Serial))
            model.RemoveSubMaterial(itemData.Serial);
        else if (CanAddMaterial(model))
            model.AddSubMaterial(itemData.Serial);
        // The old target becomes the new start before the model is asked again. If the add was
        // refused the model is unchanged, so both values end equal.
        m_prevExp = m_targetExp;
        m_targetExp = model.GetExpectInvenItem().i64Exp;
        UpdateView();
        if (itemData.ItemData is { } row)
            Inventory.SetFilterItemType(row, true);
        UpdateInventory();
    }

    /// <summary>
    /// Has a side effect: a refusal opens a message box, so call it in reply to a player's action
    /// and not as a silent test. The slot limit is checked first, so a choice that breaks both
    /// limits shows one notice.
    /// </summary>
    public bool CanAddMaterial(ItemGrowInfo_Levelup levelupInfo)
    {
        if (levelupInfo.SubSlotIsFull())
        {
            UI_NMessageBox.Show(GrowCoins.NOTICE_TITLE, FULL_TEXT);
            return false;
        }
        if (levelupInfo.AlreadyGetMaxLevel())
        {
            UI_NMessageBox.Show(GrowCoins.NOTICE_TITLE, MAX_LEVEL_TEXT);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Rebuilds the marks from the model, setting and clearing alike, but just for items that pass
    /// the current filter. It goes by sorted slot index, so the list must be sorted beforehand.
    /// </summary>
    public void UpdateItemSelected()
    {
        var inventory = Inventory;
        var model = Model;
        for (int slot = 0; slot < inventory.FilteredItemCount; slot++)
        {
            if (inventory.GetSortedClientItemDataBySlotIndex(slot) is { } item)
                item.UIProperties.IsSelected = model.CheckIsSubMaterial(item.Serial);
        }
    }

    public void ClearItemSelected()
    {
        var inventory = Inventory;
        // Looks items up by serial instead of by slot, so a chosen item hidden by the filter loses
        // its mark too. The list is emptied after the loop because changing it while it is being
        // walked would throw.
        foreach (long serial in Model.SubItemSerials)
        {
            if (inventory.GetItemClientData(serial) is { } item)
                item.UIProperties.IsSelected = false;
        }
        Model.RemoveSubMaterialAll();
    }

    /// <summary>
    /// The argument is a zero-based box index while item grades start at 1, hence the added 1: box
    /// 2 handles grade 3.
    /// </summary>
    public void OnToggledAutoSelect(int grade)
    {
        if (grade is < 0 or >= GRADE_COUNT)
            return;
        var model = Model;
        var box = m_autoSelectCheckBoxes[grade];
        if (box.IsAlive() && box!.IsOn)
        {
            if (!CanAddMaterial(model))
            {
                // Turned off without notifying, since a normal change would call this handler
                // again and its other branch would remove the materials of that grade.
                box.SetIsOnWithoutNotify(false);
                return;
            }
            model.AddSubMaterialAuto(grade + 1, ItemGrowInfo_Levelup.MAX_SUB_ITEM_SLOT_COUNT);
        }
        else
        {
            var inventory = Inventory;
            // Walks a copy because RemoveSubMaterial changes the list. Materials of this grade go
            // whether they were chosen by hand or by the box.
            foreach (long serial in model.SubItemSerials.ToArray())
            {
                if (inventory.GetItemClientData(serial) is { } item && item.Grade == grade + 1)
                    model.RemoveSubMaterial(serial);
            }
        }
        auto_select_on_update = true;
    }

    public void UpdateAutoSelect()
    {
        // The refresh runs later than the toggle, and the main item may have been dropped in
        // between.
        if (m_MainItem is null)
            return;
        m_prevExp = m_targetExp;
        m_targetExp = Model.GetExpectInvenItem().i64Exp;
        UpdateView();
        UpdateInventory();
    }

    public void UpdateView()
    {
        var model = Model;
        var inventory = Inventory;
        int count = model.SubItemSerials.Count;
        Show(m_itemSlotMaterial, count >= 1);
        // The single material slot stands for the whole choice by showing the serial added last.
        if (count >= 1 && m_itemSlotMaterial.IsAlive())
            m_itemSlotMaterial!.UpdateView(ItemClientData.Create(inventory.GetInvenItem(model.SubItemSerials[count - 1])));
        Array.Clear(m_autoSelectCount);
        foreach (long serial in model.SubItemSerials)
        {
            // An item that is no longer found counts as grade 0 and fails the range test.
            // Materials of grades 1, 1 and 3 give the counts 2, 0, 1, 0, 0, 0.
            int grade = inventory.GetItemClientData(serial)?.Grade ?? 0;
            if (grade is >= 1 and <= GRADE_COUNT)
                m_autoSelectCount[grade - 1]++;
        }
        for (int i = 0; i < GRADE_COUNT; i++)
            SetText(m_textAutoSelectCount[i], m_autoSelectCount[i].ToString(CultureInfo.InvariantCulture));
        SetText(m_levelUpCoinCostText, model.GetCostCoinString());
        // Seven materials read 7/20; at the limit the 20 before the slash turns white to show that
        // no more fit.
        SetText(m_materialCountText, count != ItemGrowInfo_Levelup.MAX_SUB_ITEM_SLOT_COUNT
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, ItemGrowInfo_Levelup.MAX_SUB_ITEM_SLOT_COUNT)
            : string.Format(CultureInfo.InvariantCulture, "<color=#ffffff>{0}</color>/{1}", count, ItemGrowInfo_Levelup.MAX_SUB_ITEM_SLOT_COUNT));
        // Counts and price are already drawn by now, so they are refreshed with or without a main
        // item; the rest needs one.
        if (m_MainItem is null)
        {
            Show(m_itemSlotTarget, false);
            Show(m_itemStatuses, false);
            if (m_gauge.IsAlive())
                m_gauge!.Initialize(0, 100);
            SetText(m_levelText, "");
            SetText(m_textDesc, SELECT_ITEM_TEXT);
            return;
        }
        Show(m_itemSlotTarget, true);
        if (m_itemSlotTarget.IsAlive())
            m_itemSlotTarget!.UpdateView(m_MainItem);
        // The copy used by the presentation is filled together with the slot, because the request
        // sets m_MainItem to null.
        if (m_EffectProperties.MainItemClone.IsAlive())
            m_EffectProperties.MainItemClone!.UpdateView(m_MainItem);
        Play_StatChangeAnim();
        if (count == 0)
        {
            Show(m_itemStatuses, false);
            SetText(m_textDesc, SELECT_MATERIAL_TEXT);
            return;
        }
        Show(m_itemStatuses, true);
        SetText(m_textDesc, "");
        // Both sides use the main item's table row; what differs is the inventory record, the
        // expected one against the present one.
        if (m_itemStatuses.IsAlive())
            m_itemStatuses!.UpdateView_StatusCompareStep(m_MainItem.ItemData, model.GetExpectInvenItem(), m_MainItem.ItemData, m_MainItem.ToInvenItem(), 0f);
    }

    public void UpdateInventory()
    {
        var inventory = Inventory;
        // Order matters: sorting fixes the slot indexes that UpdateItemSelected goes by, and the
        // list is notified last so that it is told after the marks are right.
        inventory.SortForce(false);
        UpdateItemSelected();
        NotifyInventory();
        SetButton(m_doButton, m_doButtonDisable, Model.SubItemSerials.Count >= 1 && IsPossibleToDo());
    }

    public void OnUpdateLevelupInfo(ItemGrowInfo_Levelup levelupInfo, ParameterType param1)
    {
        // Serial 0 means that no main item is chosen, so there is no type to filter by.
        if (levelupInfo.MainItemSerial == 0)
            return;
        if (Inventory.GetItemClientData(levelupInfo.MainItemSerial)?.ItemData is { } row)
            Inventory.SetFilterItemType(row, false);
    }

    public void OnClickItemLevelUp()
    {
        if (!IsPossibleToDo() || PacketLock<CS_ItemGrowLv>.IsLock)
            return;
        // Raised before sending, because OnRefused ignores a refusal while this is false and the
        // tab would then stay without its main item.
        IsEffecting = true;
        AwaitAnswer(static () => PacketLock<CS_ItemGrowLv>.IsLock);
        Stop_StatChangeAnim();
        PacketFlow_Item.CS_ItemLevelup(Model);
        // Only the tab's own reference is dropped. The model keeps the serial, which is how
        // OnRefused finds the item again.
        m_MainItem = null;
    }

    /// <summary>
    /// A refused or unanswered request: the model still holds the choice, so the tab takes its main item back and
    /// gives the back key and the request button back.
    /// </summary>
    protected override void OnUnanswered() => OnRefused(E_ITEM_GROW_TYPE.LEVUP);

    private void OnRefused(E_ITEM_GROW_TYPE growType)
    {
        // The event carries refusals for other kinds of growth as well. The second test makes a
        // refusal that arrives after the wait was already given up do nothing.
        if (growType != E_ITEM_GROW_TYPE.LEVUP || !IsEffecting)
            return;
        AnswerCame();
        IsEffecting = false;
        // Looked up afresh by serial; if the bag no longer holds the item this is null and
        // UpdateView draws the empty state.
        m_MainItem = Inventory.GetItemClientData(Model.MainItemSerial);
        UpdateView();
        UpdateInventory();
    }

    public void OnUpdateLevelupInfoEffect(long mainItemSerial)
    {
        // Settles the wait begun by OnClickItemLevelUp. IsEffecting stays true here, unlike on a
        // refusal, because the presentation is just starting.
        AnswerCame();
        ShowEffect(mainItemSerial);
    }

    public void ShowEffect(long mainItemSerial) => StartTask(CoShowEffect(mainItemSerial));

    public void Play_StatChangeAnim()
    {
        // Stops the former run first, so two animations never work on the same gauge and stats.
        // UpdateView comes through here on each redraw with a main item.
        Stop_StatChangeAnim();
        m_Co_StatChangeAnim = StartTask(CO_StatChangeAnim());
    }

    public void Stop_StatChangeAnim()
    {
        if (m_Co_StatChangeAnim is not null)
            StopTask(m_Co_StatChangeAnim);
        // Forgetting the handle makes a repeated stop harmless and keeps a finished task from
        // being stopped later.
        m_Co_StatChangeAnim = null;
    }

    public void popup_Closed()
    {
        // A second close finds no living popup and does nothing.
        if (!m_Popup.IsAlive())
            return;
        EngineObject.Destroy(m_Popup!.SceneObject);
        m_Popup = null;
        var white = m_EffectProperties.WhiteFaderImage;
        if (white.IsAlive())
        {
            white!.SceneObject.SetActive(false);
            // Keeps the colour and zeroes the opacity, so the fader is invisible if it is switched
            // on again before a new colour is set.
            white.Color = new Color(white.Color.R, white.Color.G, white.Color.B, 0f);
        }
    }

    private void SetCheckBoxes(bool on)
    {
        // Changes the boxes without notifying, so OnToggledAutoSelect does not run and the model's
        // materials are left as they are.
        foreach (var box in m_autoSelectCheckBoxes)
        {
            if (box.IsAlive())
                box!.SetIsOnWithoutNotify(on);
        }
    }

    private void SetCovers(bool shown)
    {
        foreach (var cover in m_autoSelectDisables)
            Show(cover, shown);
    }
}
