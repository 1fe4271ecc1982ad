/*
 * Runs the choice of two items, the request and the clean-up for composing equipment. An inventory
 * click goes to OnClickInvenItem, which fills the main item first and the material after it; the
 * setters keep the item fields, the shared ItemGrowInfo_Compose model and the slots in step, then
 * UpdateInventory refilters the list and decides the button. OnClickItemCompound sends the model;
 * the answer starts CoShowEffect, while a refusal or a lapsed lock ends in OnRefused, which
 * restores the choice from the model's serials. Subscriptions last from OnEnable to OnDisable.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The compose tab: a main item and a material of its grade, the grade one step higher that composing yields, the
/// price, the request, and a presentation in which both slots fly together and merge into the new item's popup.
/// </summary>
public partial class UI_EquipDevelopment_Compound : UI_EquipDevelopment_Base
{
    public const string SELECT_ITEM_TEXT = "<color=#FFFFFF><size=20>장비를 선택하세요.</size></color>\n성장이 완료된 장비는 동일 등급끼리 합성하여 등급을 올릴 수 있습니다.";
    public const string SELECT_MATERIAL_TEXT = "<color=#FFFFFF><size=20>재료를 선택하세요.</size></color>\n동일 등급의 30레벨 장비를 합성하여 등급을 올립니다.";
    /// <summary>
    /// Takes the colour string and then the name of the resulting grade, not of the grade put in.
    /// </summary>
    public const string RESULT_TEXT = "<Color={0}>{1}</color> 등급의 장비 아이템을 획득할 수 있습니다.";

    public UI_ItemSlotHolder? m_mainItemSlotHolder;
    public UI_ItemSlotHolder? m_materialItemSlotHolder;
    public Label? m_mainItemGrade;
    public Label? m_expectItemGrade;
    public Label? m_coinCostText;
    public SceneObject? m_uiInfo;
    public SceneObject? m_doButtonDisable;
    public Button? m_doButton;
    public Label? m_description;
    public EffectPropertyCollection m_EffectProperties = new();
    public EffectSoundPropertyCollection m_EffectSoundProperties;
    /// <summary>
    /// The chosen items as the tab sees them. Sending a request nulls both although the model still
    /// holds their serials, and UpdateInventory keeps the button off while either is null.
    /// </summary>
    [NotAuthored] public ItemClientData? mainItemData;
    [NotAuthored] public ItemClientData? materialItemData;
    [NotAuthored] public UI_ItemInfo_Popup? m_Popup;
    /// <summary>
    /// Refund that came with the answer, kept through the presentation until popup_Closed reports
    /// it.
    /// </summary>
    [NotAuthored] public int m_RefundGold;

    /// <summary>
    /// Keeps the click handlers from being set a second time should Start run again.
    /// </summary>
    private bool m_started;

    private static ItemGrowInfo_Compose Model => UserDataStorage.ItemGrowInfo_Compose.Value;

    [Authored]
    public class EffectPropertyCollection
    {
        public SceneObject? MainItem_Effect;
        public SceneObject? MaterialItem_Effect;
        public float MainItem_EffectInterval;
        public UI_ItemSlotHolder? MainItemClone;
        public UI_ItemSlotHolder? MaterialItemClone;
        public RectTransform? MainItemClone_RectTransform;
        public RectTransform? MaterialItemClone_RectTransform;
        public List<Vector3> MainItemClone_MovingPositions = [];
        public List<Vector3> MaterialItemClone_MovingPositions = [];
        public Ease Clone_MovingEase = Ease.InExpo;
        public Vector3 MainItemClone_StartScale = new(0.85f, 0.85f, 1f);
        public Vector3 MaterialItemClone_StartScale = new(0.85f, 0.85f, 1f);
        public float Clone_MovingDuration = 1f;
        public Vector3 Clone_RotateValue = new(360f, 360f, 0f);
        public Ease Clone_RotateEase = Ease.InExpo;
        public float Clone_Scale = 2f;
        public Ease Clone_ScaleEase = Ease.InExpo;
        public Vector3 MainItemClone_EndMovingPosition;
        public Vector3 MaterialItemClone_EndMovingPosition;
        public float Clone_EndMovingDuration = 0.5f;
        public Ease Clone_EndMovingEase = Ease.InExpo;
        public float MergeShake_Delay = 0.2f;
        public float MergeShake_Duration = 0.2f;
        public Vector3 MergeShake_Strength;
        public int MergeShake_Bibrato = 30;
        public SceneObject? MergeEffect;
        public float MergeEffectDuration = 1f;
        public Image? BlackFaderImage;
        public Color BlackFaderStartColor = new(0f, 0f, 0f, 0f);
        public Color BlackFaderEndColor = new(0f, 0f, 0f, 0.8f);
        public float BlackFaderDuration = 0.2f;
        public Image? WhiteFaderImage;
        /// <summary>
        /// By default the white image fades from alpha 0.8 to 0 and then to half-opaque black,
        /// which stays until popup_Closed hides it.
        /// </summary>
        public Color WhiteFaderStartColor = new(0.8f, 0.8f, 0.8f, 0.8f);
        public Color WhiteFaderMiddleColor = new(0.8f, 0.8f, 0.8f, 0f);
        public Color WhiteFaderEndColor = new(0f, 0f, 0f, 0.5f);
        /// <summary>
        /// The closing fade starts when the opening one completes, 1.2 s in all by default, which
        /// fits into the first 2 s wait of PopupOpenDelay.
        /// </summary>
        public float WhiteFaderOpeningDuration = 0.6f;
        public float WhiteFaderClosingDuration = 0.6f;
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
        public SoundManager.SoundKeyDelay Effect;
        public SoundManager.SoundKeyDelay Result;
    }

    /// <summary>
    /// Init runs first and UpdateInventory last, so that the filter, placeholder and button are
    /// worked out from an empty choice.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
        UserDataStorage.ItemGrowInfo_Compose.AddListenerDelegate(OnUpdateCompoundInfo, false, ParameterType.None);
        PacketFlow_Item.OnItemCompose += packetflow_ItemCompose;
        PacketFlow_Item.OnItemGrowRefused += OnRefused;
        UpdateInventory();
    }

    protected override void Start()
    {
        base.Start();
        if (m_started)
            return;
        m_started = true;
        if (m_mainItemSlotHolder.IsAlive())
            m_mainItemSlotHolder!.SetOnClick(OnClickMainItem);
        if (m_materialItemSlotHolder.IsAlive())
            m_materialItemSlotHolder!.SetOnClick(OnClickMaterialItem);
        // Applies the model's present state by hand, as a listener would; with no main serial set
        // the handler returns at once.
        OnUpdateCompoundInfo(Model, ParameterType.None);
    }

    /// <summary>
    /// Mirrors OnEnable. The events are static, so a disabled tab left on them would still react to
    /// answers. The model is shared as well, and is emptied so that no chosen serial outlives the
    /// tab's choice.
    /// </summary>
    protected override void OnDisable()
    {
        UserDataStorage.ItemGrowInfo_Compose.RemoveListenerDelegate(OnUpdateCompoundInfo);
        PacketFlow_Item.OnItemCompose -= packetflow_ItemCompose;
        PacketFlow_Item.OnItemGrowRefused -= OnRefused;
        Model.Clear();
        base.OnDisable();
    }

    /// <summary>
    /// Empties the choice in fields, slots, texts and model together. The request button and the
    /// empty-list placeholder are left to UpdateInventory.
    /// </summary>
    public void Init()
    {
        Show(m_mainItemSlotHolder, false);
        Show(m_materialItemSlotHolder, false);
        mainItemData = null;
        materialItemData = null;
        SetText(m_coinCostText, "0");
        SetText(m_mainItemGrade, "");
        SetText(m_expectItemGrade, "");
        SetText(m_description, SELECT_ITEM_TEXT);
        Show(m_uiInfo, false);
        Model.Clear();
    }

    public void UpdateInventory()
    {
        var inventory = Inventory;
        // The filter has to be set before FilteredItemCount is read below, and listeners are
        // notified only after filter and sort are both in place.
        inventory.SetFilterItemGrowType(ItemGrowTypes.ItemCompose, false);
        inventory.SortForce(true);
        NotifyInventory();
        // The placeholder appears only when nothing is chosen and the filter leaves nothing to
        // choose.
        if (m_none.IsAlive())
            Show(m_none, mainItemData is null && inventory.FilteredItemCount <= 0);
        SetButton(m_doButton, m_doButtonDisable, mainItemData is not null && materialItemData is not null && IsPossibleToDo());
    }

    /// <summary>
    /// Covers the coins alone; that both items are chosen is tested in UpdateInventory.
    /// </summary>
    public bool IsPossibleToDo() => Model.IsExistCostCoin();

    public void SetMainItem(ItemClientData? itemData)
    {
        if (itemData is not null)
        {
            mainItemData = itemData;
            // The serial has to be in the model before the cost is read from it further down.
            Model.InsertMainMaterial(itemData.Serial);
            Show(m_mainItemSlotHolder, true);
            if (m_mainItemSlotHolder.IsAlive())
                m_mainItemSlotHolder!.UpdateView(itemData);
            // The flying copy is updated along with the slot, so that the presentation later shows
            // the item chosen here.
            if (m_EffectProperties.MainItemClone.IsAlive())
                m_EffectProperties.MainItemClone!.UpdateView(itemData);
            Grade(m_mainItemGrade, itemData.Grade);
            SetText(m_expectItemGrade, "");
            SetText(m_description, SELECT_MATERIAL_TEXT);
            Show(m_uiInfo, true);
            SetText(m_coinCostText, Model.GetCostCoinString());
            if (itemData.ItemData is { } row)
                Inventory.SetFilterItemType(row, true);
        }
        else
        {
            // Taking out the main item drops the material too, since Init clears both.
            Init();
            Model.Clear();
        }
        UpdateInventory();
    }

    public void SetMaterialItem(ItemClientData? itemData)
    {
        if (itemData is null)
        {
            materialItemData = null;
            // Init clears mainItemData and the model, so the main item is held in a local and put
            // back through SetMainItem, which enters its serial again and redraws its slot. The
            // tab ends up as it was after the first pick.
            var main = mainItemData;
            Init();
            SetMainItem(main);
            return;
        }
        materialItemData = itemData;
        Model.InsertSubMaterial(itemData.Serial);
        Show(m_materialItemSlotHolder, true);
        if (m_materialItemSlotHolder.IsAlive())
            m_materialItemSlotHolder!.UpdateView(itemData);
        if (m_EffectProperties.MaterialItemClone.IsAlive())
            m_EffectProperties.MaterialItemClone!.UpdateView(itemData);
        // The result is one grade above the main item: a main item of grade 3 announces grade 4.
        int next = (mainItemData?.Grade ?? 0) + 1;
        Grade(m_expectItemGrade, next);
        SetText(m_coinCostText, Model.GetCostCoinString());
        SetText(m_description, string.Format(CultureInfo.InvariantCulture, RESULT_TEXT, ItemDataTable.GetGradeColorHexString(next), ItemDataTable.GetGradeText(next)));
        if (itemData.ItemData is { } row)
            Inventory.SetFilterItemType(row, true);
        UpdateInventory();
    }

    private static void Grade(Label? label, int grade)
    {
        if (!label.IsAlive())
            return;
        label!.Text = ItemDataTable.GetGradeText(grade);
        label.Color = ItemDataTable.GetGradeColor(grade);
    }

    /// <summary>
    /// The first click fills the main slot, the second the material slot, and a third replaces the
    /// material. A null item resets the choice.
    /// </summary>
    public void OnClickInvenItem(ItemClientData? itemData)
    {
        if (itemData is null)
            Init();
        else if (mainItemData is not null)
            SetMaterialItem(itemData);
        else
            SetMainItem(itemData);
    }

    /// <summary>
    /// The item handed in is ignored, because a click on a filled slot takes its item out. From the
    /// main slot both items go; from the material slot the main item stays.
    /// </summary>
    public void OnClickMainItem(ItemClientData? itemData) => SetMainItem(null);

    public void OnClickMaterialItem(ItemClientData? itemData) => SetMaterialItem(null);

    public void OnClickItemCompound()
    {
        // A held lock means an earlier request is still open, so another click sends nothing.
        if (!IsPossibleToDo() || PacketLock<CS_ItemGrowCompose>.IsLock)
            return;
        IsEffecting = true;
        AwaitAnswer(static () => PacketLock<CS_ItemGrowCompose>.IsLock);
        // Only the fields are cleared. The model must keep both serials, because the request below
        // is made from it and OnRefused finds the items again through it; calling Init here would
        // lose them.
        mainItemData = null;
        materialItemData = null;
        PacketFlow_Item.CS_ItemCompose(Model);
    }

    /// <summary>
    /// A refused or unanswered request: the model still holds both serials, so the tab takes both items back as its
    /// slots still show them, and gives the back key and the request button back.
    /// </summary>
    protected override void OnUnanswered() => OnRefused(E_ITEM_GROW_TYPE.COMPOSE);

    /// <summary>
    /// Refusals of other growth requests arrive on the same event, and without a running
    /// presentation or request there is nothing to undo, so both cases are ignored.
    /// </summary>
    private void OnRefused(E_ITEM_GROW_TYPE growType)
    {
        if (growType != E_ITEM_GROW_TYPE.COMPOSE || !IsEffecting)
            return;
        // Ends the wait; otherwise Update would report the same request as unanswered once its
        // lock is free.
        AnswerCame();
        IsEffecting = false;
        var inventory = Inventory;
        // Looked up by serial, so an item no longer in the inventory leaves its field null and the
        // button off.
        mainItemData = inventory.GetItemClientData(Model.MainSerial);
        materialItemData = inventory.GetItemClientData(Model.SubSerial);
        UpdateInventory();
    }

    public void OnUpdateCompoundInfo(ItemGrowInfo_Compose compoundInfo, ParameterType param1)
    {
        // A serial of 0 means no main item is chosen, and the filter is left as it is.
        if (compoundInfo.MainSerial == 0)
            return;
        if (Inventory.GetItemClientData(compoundInfo.MainSerial)?.ItemData is { } row)
            Inventory.SetFilterItemType(row, false);
    }

    /// <summary>
    /// The wait has to end before the presentation starts: the lock may come free while it plays,
    /// and Update would take that for a request without an answer.
    /// </summary>
    public void packetflow_ItemCompose(long mainItemSerial, int refundGold)
    {
        AnswerCame();
        ShowEffect(mainItemSerial, refundGold);
    }

    public void ShowEffect(long mainItemSerial, int refundGold)
    {
        m_RefundGold = refundGold;
        StartTask(CoShowEffect(mainItemSerial));
    }

    /// <summary>
    /// Plays the presentation without a request, using the first item of the sorted list for both
    /// copies and for the result popup. An empty list plays nothing, and the refund of 0 keeps
    /// popup_Closed from showing a notice.
    /// </summary>
    public void PlayEffect()
    {
        if (Inventory.GetSortedClientItemDataBySlotIndex(0) is not { } first)
            return;
        if (m_EffectProperties.MainItemClone.IsAlive())
            m_EffectProperties.MainItemClone!.UpdateView(first);
        if (m_EffectProperties.MaterialItemClone.IsAlive())
            m_EffectProperties.MaterialItemClone!.UpdateView(first);
        m_RefundGold = 0;
        StartTask(CoShowEffect(first.Serial));
    }

    public void popup_Closed()
    {
        if (m_Popup.IsAlive())
        {
            EngineObject.Destroy(m_Popup!.SceneObject);
            m_Popup = null;
            var white = m_EffectProperties.WhiteFaderImage;
            if (white.IsAlive())
            {
                white!.SceneObject.SetActive(false);
                // The alpha goes to 0 as well, so the image is transparent if it is switched on
                // again before a new colour is set.
                white.Color = new Color(white.Color.R, white.Color.G, white.Color.B, 0f);
            }
        }
        // Stands outside the popup test, so a refund is reported even when no popup was alive: 500
        // shows the notice, 0 does not.
        if (m_RefundGold > 0)
            UI_NMessageBox.Show(GrowCoins.NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture, UI_EquipDevelopment_Upgrade.REFUND_TEXT, m_RefundGold));
    }
}
