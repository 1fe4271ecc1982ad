/*
 * Runs the upgrade of one item, from choosing it to closing the result popup. SetMainItem puts the
 * item into the shared Model, reads the expected item and the costs back from it and fills the
 * labels; UpdateInventory then refilters the inventory and sets the request button.
 * OnClickItemUpgrade raises IsEffecting and sends the request, and either packetflow_ItemUpgrade
 * starts the presentation or OnRefused lowers the flag again. The Model is global user data, so it
 * is cleared whenever the tab is reset or disabled.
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
/// The upgrade tab: one item of level 30, the stones it needs against those owned, its grade now and after, the price
/// and the stat change, the request, and a presentation coloured by the kind of equipment that ends in the new item's
/// popup.
/// </summary>
public partial class UI_EquipDevelopment_Upgrade : UI_EquipDevelopment_Base
{
    public const string NONE_TITLE = "아직 30레벨의 장비가 없으시군요.";
    public const string NONE_DESC = "장비는 레벨 30을 달성해야 다음 등급으로 승급이 가능합니다.";
    public const string SELECT_ITEM_TEXT = "<color=#FFFFFF><size=20>장비를 선택하세요.</size></color>\n성장이 완료된 장비는 승급재료를 이용하여 다음 단계의 동일 장비를 얻을 수 있습니다.";
    public const string SHORT_TEXT = "<color=#FFFFFF><size=20>승급 재료가 모자랍니다.</size></color>\n승급 재료로 다음 단계의 동일 장비를 얻을 수 있습니다.";
    public const string REFUND_TEXT = "마법부여에 사용되었던 골드를 돌려받았다.\n{0:###,###,##0}";
    public const string UNDEFINED_TEXT = "아직 정의되지 않았습니다.";

    public UI_ItemSlotHolder? m_mainItemSlotHolder;
    public UI_ItemSlotHolder? m_materialItemSlotHolder;
    public Label? m_mainItemGrade;
    public Label? m_expectItemGrade;
    public Label? m_textDesc;
    public Label? m_coinCostText;
    public Label? m_textMaterialCount;
    public UI_ItemStatusList? m_itemStatuses;
    public SceneObject? m_uiInfo;
    public SceneObject? m_doButtonDisable;
    public Button? m_doButton;
    public EffectPropertyCollection m_EffectProperties = new();
    public EffectSoundPropertyCollection m_EffectSoundProperties;
    /// <summary>
    /// Null while nothing is chosen. Init resets it together with Model, and the two have to change
    /// together because the button test reads both.
    /// </summary>
    [NotAuthored] public ItemClientData? m_mainItem;
    /// <summary>
    /// Held from the server's answer until the popup closes, because the refund notice is shown
    /// only then.
    /// </summary>
    [NotAuthored] public int m_RefundGold;
    [NotAuthored] public UI_ItemInfo_Popup? m_Popup;

    private bool m_started;

    /// <summary>
    /// Looked up in the storage on each use, so the tab holds no reference of its own to the model.
    /// </summary>
    private static ItemGrowInfo_Upgrade Model => UserDataStorage.ItemGrowInfo_Upgrade.Value;

    /// <summary>
    /// The values are indexes into the three-element colour and clone effect arrays of
    /// EffectPropertyCollection, so renumbering them would shift the authored colours and effects.
    /// </summary>
    public enum EffectTypes
    {
        Weapon_Red = 0,
        Armor_Blue = 1,
        Accessory_Green = 2,
    }

    [Authored]
    public class EffectPropertyCollection
    {
        public SceneObject? MainItem_Effect;
        public float MainItem_EffectInterval;
        public SceneObject? MaterialItem_Effect;
        public float MaterialItem_EffectInterval;
        public UI_ItemSlotHolder? MainItemClone;
        public RectTransform? MainItemClone_RectTransform;
        public SceneObject?[] MainItemClone_Effect = new SceneObject?[3];
        public Vector3 MainItemClone_EndingPosition;
        public Vector3 MainItemClone_RotateValue;
        public float MainItemClone_Duration = 0.2f;
        public Ease MainItemClone_MovingEase = Ease.InOutExpo;
        public Ease MainItemClone_RoatationEase = Ease.InOutExpo;
        /// <summary>
        /// This wait starts together with the clone's flight, so it includes MainItemClone_Duration
        /// and is not added to it.
        /// </summary>
        public float MainItemClone_EffectDuration = 1f;
        public float MainItemClone_ShakeDuration = 0.2f;
        public Vector3 MainItemClone_ShakeStrength;
        public int MainItemClone_ShakeBibrato = 30;
        public Image? BlackFaderImage;
        public Color[] BlackFaderStartColor = new Color[3];
        public Color[] BlackFaderEndColor = new Color[3];
        public float BlackFaderDuration = 0.2f;
        public Image? WhiteFaderImage;
        public Color WhiteFaderStartColor = new(0.8f, 0.8f, 0.8f, 0.8f);
        public Color WhiteFaderMiddleColor = new(0.8f, 0.8f, 0.8f, 0f);
        public Color WhiteFaderEndColor = new(0f, 0f, 0f, 0.5f);
        public float WhiteFaderOpeningDuration = 0.6f;
        public float WhiteFaderClosingDuration = 0.6f;
        public float PopupOpenDelay = 2f;
        public float PopupShakeDelay = 0.2f;
        public float Popup_ShakeDuration = 0.2f;
        public Vector3 Popup_ShakeStrength;
        public int Popup_ShakeBibrato = 30;

        /// <summary>
        /// Groups the equipment kinds into three colours: gloves give Armor_Blue, a ring gives
        /// Accessory_Green. A sub type outside the listed ones, NONE included, throws, so a new
        /// kind of equipment needs an arm here before it can be upgraded.
        /// </summary>
        public static EffectTypes GetEffectType(E_ITEM_SUB_TYPE subType) => subType switch
        {
            E_ITEM_SUB_TYPE.EQUIP_WEAPON => EffectTypes.Weapon_Red,
            E_ITEM_SUB_TYPE.EQUIP_TOP or E_ITEM_SUB_TYPE.EQUIP_BOTTOMS or E_ITEM_SUB_TYPE.EQUIP_GLOVES
                or E_ITEM_SUB_TYPE.EQUIP_SHOES or E_ITEM_SUB_TYPE.EQUIP_HEAD => EffectTypes.Armor_Blue,
            E_ITEM_SUB_TYPE.EQUIP_ACC_NECK or E_ITEM_SUB_TYPE.EQUIP_ACC_RING => EffectTypes.Accessory_Green,
            _ => throw new InvalidOperationException(UNDEFINED_TEXT),
        };
    }

    [Authored]
    public struct EffectSoundPropertyCollection
    {
        public SoundManager.SoundKeyDelay Start;
        public SoundManager.SoundKeyDelay Effect;
        public SoundManager.SoundKeyDelay Result;
    }

    /// <summary>
    /// The base call comes first so that this tab's own texts are the last ones written to the
    /// labels.
    /// </summary>
    public override void SetUINone(SceneObject? none, Label? noneItemTitle, Label? noneItemDesc)
    {
        base.SetUINone(none, noneItemTitle, noneItemDesc);
        SetText(noneItemTitle, NONE_TITLE);
        SetText(noneItemDesc, NONE_DESC);
    }

    /// <summary>
    /// Subscribes on each enable and is mirrored by OnDisable, so a hidden tab does not react to
    /// answers. Init runs before UpdateInventory because the empty notice and the button depend on
    /// m_mainItem.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        UserDataStorage.ItemGrowInfo_Upgrade.AddListenerDelegate(OnUpdateUpgradeInfo, false, ParameterType.None);
        PacketFlow_Item.OnItemUpgrade += packetflow_ItemUpgrade;
        PacketFlow_Item.OnItemGrowRefused += OnRefused;
        Init();
        UpdateInventory();
    }

    protected override void Start()
    {
        base.Start();
        // The flag keeps the slot's click handler and the first model update to a single run, even
        // if Start is called again.
        if (m_started)
            return;
        m_started = true;
        if (m_mainItemSlotHolder.IsAlive())
            m_mainItemSlotHolder!.SetOnClick(OnClickMainItem);
        OnUpdateUpgradeInfo(Model, ParameterType.None);
    }

    /// <summary>
    /// The handlers are removed before Model is cleared, so anything raised by the clearing no
    /// longer reaches this tab.
    /// </summary>
    protected override void OnDisable()
    {
        UserDataStorage.ItemGrowInfo_Upgrade.RemoveListenerDelegate(OnUpdateUpgradeInfo);
        PacketFlow_Item.OnItemUpgrade -= packetflow_ItemUpgrade;
        PacketFlow_Item.OnItemGrowRefused -= OnRefused;
        Model.Clear();
        base.OnDisable();
    }

    /// <summary>
    /// Returns the view, Model and m_mainItem to the state with nothing chosen. It leaves the
    /// inventory and the request button alone, so callers follow it with UpdateInventory.
    /// </summary>
    public void Init()
    {
        Show(m_mainItemSlotHolder, false);
        Show(m_materialItemSlotHolder, false);
        Show(m_itemStatuses, false);
        SetText(m_coinCostText, "0");
        SetText(m_textMaterialCount, "");
        Show(m_uiInfo, false);
        SetText(m_textDesc, SELECT_ITEM_TEXT);
        Model.Clear();
        m_mainItem = null;
    }

    public void UpdateInventory()
    {
        var inventory = Inventory;
        inventory.SetFilterItemGrowType(ItemGrowTypes.ItemUpgrade, true);
        NotifyInventory();
        // The notice needs both conditions: with an item already chosen, an empty filtered list
        // does not mean that the player owns nothing to upgrade.
        if (m_none.IsAlive())
            Show(m_none, m_mainItem is null && inventory.FilteredItemCount <= 0);
        // The null test comes first, so Model is not asked about costs while no item is chosen.
        SetButton(m_doButton, m_doButtonDisable, m_mainItem is not null && IsPossibleToDo());
    }

    /// <summary>
    /// Stones and gold must both suffice. SetMainItem explains only a lack of stones in its text; a
    /// lack of gold shows just in the disabled button.
    /// </summary>
    public bool IsPossibleToDo() => Model.IsExistCostItem() && Model.IsExistCostCoin();

    public void OnClickInvenItem(ItemClientData? itemData) => SetMainItem(itemData);

    public void OnClickMainItem(ItemClientData? itemData) => SetMainItem(null);

    /// <summary>
    /// Null means removing the choice and resets the tab. Otherwise the item goes into Model, whose
    /// answers fill the view, and the closing UpdateInventory decides on the button.
    /// </summary>
    public void SetMainItem(ItemClientData? itemData)
    {
        if (itemData is null)
        {
            Init();
            UpdateInventory();
            return;
        }
        var model = Model;
        Show(m_mainItemSlotHolder, true);
        if (m_mainItemSlotHolder.IsAlive())
            m_mainItemSlotHolder!.UpdateView(itemData);
        Show(m_materialItemSlotHolder, true);
        if (m_EffectProperties.MainItemClone.IsAlive())
            m_EffectProperties.MainItemClone!.UpdateView(itemData);
        // This has to precede the other model calls below, since the expected item, the stones and
        // the price are all worked out for the inserted item.
        model.InsertMainMaterial(itemData.Serial);
        var expect = ItemClientData.Create(model.GetExpectInvenItem());
        // The preview drops the enchant level, so the item after the upgrade is shown without
        // enchantment.
        expect.EnchantLevel = 0;
        if (m_materialItemSlotHolder.IsAlive())
            m_materialItemSlotHolder!.UpdateView(model.GetCostItemData());
        int required = model.GetCostItemCount();
        if (model.GetCostItemData() is not null)
        {
            int owned = model.GetMaterialCount();
            // Owning 3 of 5 stones gives a red 3 followed by /5; owning 5 of 5 gives a white 5.
            // Without cost item data the count is a grey 0.
            SetText(m_textMaterialCount, string.Format(CultureInfo.InvariantCulture,
                owned < required ? "<color=#FF0000>{0}</color>/{1}" : "<color=#FFFFFF>{0}</color>/{1}", owned, required));
        }
        else
        {
            SetText(m_textMaterialCount, string.Format(CultureInfo.InvariantCulture, "<color=#BEBEBE>{0}</color>/{1}", 0, required));
        }
        Grade(m_mainItemGrade, itemData.Grade);
        Grade(m_expectItemGrade, expect.Grade);
        SetText(m_coinCostText, model.GetCostCoinString());
        Show(m_uiInfo, true);
        // Must be set before the final UpdateInventory, which reads it for the empty notice and
        // the button.
        m_mainItem = itemData;
        if (itemData.ItemData is { } row)
            Inventory.SetFilterItemType(row, true);
        // The stat comparison and the shortage text exclude each other. Step 1 asks for the end
        // state of the comparison at once, without animating it.
        if (model.IsExistCostItem())
        {
            SetText(m_textDesc, "");
            Show(m_itemStatuses, true);
            if (m_itemStatuses.IsAlive())
                m_itemStatuses!.UpdateView_StatusCompareStep(itemData.ItemData, expect.ToInvenItem(), itemData.ItemData, itemData.ToInvenItem(), 1f);
        }
        else
        {
            Show(m_itemStatuses, false);
            SetText(m_textDesc, SHORT_TEXT);
        }
        UpdateInventory();
    }

    private static void Grade(Label? label, int grade)
    {
        if (!label.IsAlive())
            return;
        label!.Text = ItemDataTable.GetGradeText(grade);
        label.Color = ItemDataTable.GetGradeColor(grade);
    }

    public void OnClickItemUpgrade()
    {
        // The packet lock stops a second click from sending the request again while the first is
        // still unanswered.
        if (!IsPossibleToDo() || PacketLock<CS_ItemGrowUpgrade>.IsLock)
            return;
        // Raised before sending, because OnRefused ignores a refusal that arrives while the flag
        // is down.
        IsEffecting = true;
        AwaitAnswer(static () => PacketLock<CS_ItemGrowUpgrade>.IsLock);
        PacketFlow_Item.CS_ItemUpgrade(Model);
    }

    /// <summary>A refused or unanswered request gives the back key and the request button back; the choice stays.</summary>
    protected override void OnUnanswered() => OnRefused(E_ITEM_GROW_TYPE.NEXT_WEAPON);

    /// <summary>
    /// Refusals of other growth operations arrive through the same event, so the grow type is
    /// checked first. IsEffecting then tells whether this tab is waiting at all. UpdateInventory
    /// re-evaluates the button against the choice, which is kept.
    /// </summary>
    private void OnRefused(E_ITEM_GROW_TYPE growType)
    {
        if (growType != E_ITEM_GROW_TYPE.NEXT_WEAPON || !IsEffecting)
            return;
        AnswerCame();
        IsEffecting = false;
        UpdateInventory();
    }

    public void OnUpdateUpgradeInfo(ItemGrowInfo_Upgrade upgradeInfo, ParameterType param1)
    {
        // A serial of 0 means that no main item is inserted, as after Clear, so there is no row to
        // filter by.
        if (upgradeInfo.MainSerial == 0)
            return;
        if (Inventory.GetItemClientData(upgradeInfo.MainSerial)?.ItemData is { } row)
            Inventory.SetFilterItemType(row, false);
    }

    /// <summary>
    /// Handles the successful answer. The effect type is taken from m_mainItem now because the
    /// presentation clears that field midway; with no item chosen the sub type is NONE and
    /// GetEffectType throws.
    /// </summary>
    public void packetflow_ItemUpgrade(long mainItemSerial, int refundGold)
    {
        AnswerCame();
        m_RefundGold = refundGold;
        var effectType = EffectPropertyCollection.GetEffectType(m_mainItem?.SubType ?? E_ITEM_SUB_TYPE.NONE);
        StartTask(CoShowEffect(mainItemSerial, effectType));
    }

    public void ShowEffect(long mainItemSerial, EffectTypes effectType) => StartTask(CoShowEffect(mainItemSerial, effectType));

    /// <summary>
    /// Plays the presentation for the first item in the sorted inventory without sending a request.
    /// An empty inventory plays nothing.
    /// </summary>
    public void PlayEffect(EffectTypes effectType)
    {
        if (Inventory.GetSortedClientItemDataBySlotIndex(0) is { } first)
            StartTask(CoShowEffect(first.Serial, effectType));
    }

    /// <summary>
    /// Passed to the result popup as its close callback. It destroys the popup, then hides the
    /// white fader and sets its alpha to 0, since the closing fade leaves it partly opaque by
    /// default.
    /// </summary>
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
                white.Color = new Color(white.Color.R, white.Color.G, white.Color.B, 0f);
            }
        }
        // A refund of 0 opens no message; 12500 is written as 12,500.
        if (m_RefundGold > 0)
            UI_NMessageBox.Show(GrowCoins.NOTICE_TITLE, string.Format(CultureInfo.InvariantCulture, REFUND_TEXT, m_RefundGold));
    }
}
