/*
 * Lets the player choose an item and a second one to consume, previews the higher maximum level
 * and sends the over-level request. The choice is held twice: as serials in the shared over-level
 * model, and as item fields that decide what a click means and whether the button works. Sending
 * drops the fields but not the serials, so a refusal can restore them. Success starts the fade,
 * card and popup parts side by side. IsEffecting is raised by the request and lowered by a refusal
 * or by closing the result popup.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// The transcend tab: a grade-6 item and a second copy of it, its maximum level now and after one more over-level,
/// the stat change and the price, the request, and three presentations at once: a dark and a white fade, the two
/// slots flying together, and the grown item's popup. The tab holds the screen until that popup is closed.
/// </summary>
public partial class UI_EquipDevelopment_Transcend : UI_EquipDevelopment_Base
{
    public const string SELECT_ITEM_TEXT = "<color=#FFFFFF><size=20>장비를 선택하세요.</size></color>\n30레벨 궁극 장비를 소모하여 최대 레벨을 올립니다.";
    public const string SELECT_MATERIAL_TEXT = "<color=#FFFFFF><size=20>재료를 선택하세요.</size></color>\n30레벨 궁극 장비를 소모하여 최대 레벨을 올립니다.";

    public UI_ItemSlotHolder? m_mainItemSlotHolder;
    public UI_ItemSlotHolder? m_materialItemSlotHolder;
    public Label? m_mainItemLevel;
    public Label? m_expectItemLevel;
    public Label? m_textDesc;
    public Label? m_coinCostText;
    public UI_ItemStatusList? m_itemStatuses;
    public SceneObject? m_uiInfo;
    public SceneObject? m_doButtonDisable;
    public Button? m_doButton;
    public EffectPropertyCollection_Fader m_EffectFader;
    public EffectPropertyCollection_Card m_EffectCard;
    public EffectPropertyCollection_Popup m_EffectPopup;
    public EffectSoundPropertyCollection m_EffectSoundProperties;
    /// <summary>
    /// Item behind the main slot; null means that the next inventory click chooses the main item.
    /// It is also null while a request is under way, although the model still holds the serial.
    /// </summary>
    [Hearth.Graph.NotAuthored] public ItemClientData? m_MainItemData;
    [Hearth.Graph.NotAuthored] public ItemClientData? m_MaterialItemData;

    private bool m_started;

    private static ItemGrowInfo_OverLevel Model => UserDataStorage.ItemGrowInfo_OverLevel.Value;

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
        // Does nothing while the model's main serial is 0; otherwise it applies the type filter of
        // an item chosen before Start.
        OnUpdateTranscendInfo(Model, ParameterType.None);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Comes before UpdateInventory, which reads the item fields that Init resets to set the
        // button and the empty-list sign.
        Init();
        SourceValueManager<ItemGrowInfo_OverLevel>.Bind(OnUpdateTranscendInfo, UserDataStorage.ItemGrowInfo_OverLevel, false);
        UpdateInventory();
        PacketFlow_Item.OnItemOverLevel += packetflow_ItemOverLevel;
        PacketFlow_Item.OnItemGrowRefused += OnRefused;
    }

    protected override void OnDisable()
    {
        // Unbound before the model is cleared, so the tab's handler is already gone when the model
        // empties.
        SourceValueManager<ItemGrowInfo_OverLevel>.Unbind(OnUpdateTranscendInfo);
        Model.Clear();
        PacketFlow_Item.OnItemOverLevel -= packetflow_ItemOverLevel;
        PacketFlow_Item.OnItemGrowRefused -= OnRefused;
        base.OnDisable();
    }

    /// <summary>The empty state; the model keeps its main item and drops only its material.</summary>
    public void Init()
    {
        Show(m_mainItemSlotHolder, false);
        Show(m_materialItemSlotHolder, false);
        Show(m_itemStatuses, false);
        SetText(m_coinCostText, "0");
        SetText(m_mainItemLevel, "");
        SetText(m_expectItemLevel, "");
        SetText(m_textDesc, SELECT_ITEM_TEXT);
        m_MainItemData = null;
        m_MaterialItemData = null;
        Show(m_uiInfo, false);
        // SetMainItem follows Init with Model.Clear when the main serial has to go as well.
        Model.RemoveSubMaterial();
    }

    public void UpdateInventory()
    {
        var inventory = Inventory;
        // Filter and sort come first because the item count read below depends on them.
        inventory.SetFilterItemGrowType(ItemGrowTypes.ItemOverLevel, false);
        inventory.SortForce(true);
        NotifyInventory();
        // The empty-list sign needs both conditions: once a main item is chosen, a list without a
        // fitting material does not bring it up.
        if (m_none.IsAlive())
            Show(m_none, m_MainItemData is null && inventory.FilteredItemCount <= 0);
        // Needs a chosen material and enough coins. Init sets the material to null, so each reset
        // followed by this method also turns the button off.
        SetButton(m_doButton, m_doButtonDisable, m_MaterialItemData is not null && IsPossibleToDo());
    }

    public bool IsPossibleToDo() => Model.IsExistCostCoin();

    public void SetMainItem(ItemClientData? itemData)
    {
        if (itemData is not null)
        {
            m_MainItemData = itemData;
            // The model must know the main item before the price is read from it below.
            Model.InsertMainMaterial(itemData.Serial);
            SetText(m_textDesc, SELECT_MATERIAL_TEXT);
            Show(m_mainItemSlotHolder, true);
            if (m_mainItemSlotHolder.IsAlive())
                m_mainItemSlotHolder!.UpdateView(itemData);
            // The flying copy is filled at the time of choice, since the presentation starts after
            // the item fields have been dropped.
            if (m_EffectCard.MainItemClone.IsAlive())
                m_EffectCard.MainItemClone!.UpdateView(itemData);
            // Shows the item's maximum level, not its current one; SetMaterialItem writes the
            // expected maximum beside it.
            SetText(m_mainItemLevel, string.Format(CultureInfo.InvariantCulture, "Lv {0}", ItemDataTable.CalcMaxLevel(itemData.ToInvenItem())));
            SetText(m_expectItemLevel, "");
            Show(m_uiInfo, true);
            SetText(m_coinCostText, Model.GetCostCoinString());
            if (itemData.ItemData is { } row)
                Inventory.SetFilterItemType(row, true);
        }
        else
        {
            // Init drops the fields and the material, and Clear then removes the main serial that
            // Init leaves in the model.
            Init();
            Model.Clear();
        }
        UpdateInventory();
    }

    public void SetMaterialItem(ItemClientData? itemData)
    {
        if (itemData is null)
        {
            m_MaterialItemData = null;
            // Saved because Init sets the field to null. SetMainItem then rebuilds the state with
            // just the main item, or clears everything if there was none.
            var main = m_MainItemData;
            Init();
            SetMainItem(main);
            return;
        }
        var model = Model;
        m_MaterialItemData = itemData;
        // Must precede GetExpectInvenItem and the price, both of which are worked out from the
        // model's serials.
        model.InsertSubMaterial(itemData.Serial);
        Show(m_materialItemSlotHolder, true);
        if (m_materialItemSlotHolder.IsAlive())
            m_materialItemSlotHolder!.UpdateView(itemData);
        if (m_EffectCard.MaterialItemClone.IsAlive())
            m_EffectCard.MaterialItemClone!.UpdateView(itemData);
        var expect = model.GetExpectInvenItem();
        SetText(m_expectItemLevel, string.Format(CultureInfo.InvariantCulture, "Lv {0}", ItemDataTable.CalcMaxLevel(expect)));
        SetText(m_coinCostText, model.GetCostCoinString());
        if (itemData.ItemData is { } row)
            Inventory.SetFilterItemType(row, true);
        Show(m_itemStatuses, true);
        var mainRow = model.MainItemData;
        // The main item's row serves for both sides, so the comparison shows what the over-level
        // changes in the inventory record.
        if (m_itemStatuses.IsAlive())
            m_itemStatuses!.UpdateView_StatusCompareStep(mainRow, expect, mainRow, model.MainInvenItem, 1f);
        SetText(m_textDesc, "");
        UpdateInventory();
    }

    /// <summary>
    /// The first click fills the main slot and later ones the material slot, so clicking A, B, C
    /// leaves A as main item and C as material.
    /// </summary>
    public void OnClickInvenItem(ItemClientData? itemData)
    {
        if (itemData is null)
            Init();
        else if (m_MainItemData is not null)
            SetMaterialItem(itemData);
        else
            SetMainItem(itemData);
    }

    /// <summary>
    /// Neither slot handler uses its argument. Clicking the main slot empties both slots, while
    /// clicking the material slot keeps the main item.
    /// </summary>
    public void OnClickMainItem(ItemClientData? itemData) => SetMainItem(null);

    public void OnClickMaterialItem(ItemClientData? itemData) => SetMaterialItem(null);

    /// <summary>Sends the request and holds the screen (the back key and the top bar) until its result popup is closed.</summary>
    public void OnClickItemTranscend()
    {
        if (!IsPossibleToDo() || PacketLock<CS_ItemGrowOverLv>.IsLock)
            return;
        // Raised before sending, because OnRefused does nothing while it is false.
        IsEffecting = true;
        AwaitAnswer(static () => PacketLock<CS_ItemGrowOverLv>.IsLock);
        // With both fields null, an UpdateInventory call during the wait leaves the button off.
        // The slots are not hidden, and the model keeps both serials for the request and for
        // OnRefused.
        m_MainItemData = null;
        m_MaterialItemData = null;
        PacketFlow_Item.CS_ItemOverLevel(Model);
    }

    /// <summary>A refused or unanswered request: the tab takes back both items its slots still show.</summary>
    protected override void OnUnanswered() => OnRefused(E_ITEM_GROW_TYPE.OVERLV);

    private void OnRefused(E_ITEM_GROW_TYPE growType)
    {
        // Refusals of other growth types arrive through the same event. Once one refusal has been
        // handled, IsEffecting is false and a further one is ignored.
        if (growType != E_ITEM_GROW_TYPE.OVERLV || !IsEffecting)
            return;
        AnswerCame();
        IsEffecting = false;
        var inventory = Inventory;
        // Restoring the fields is enough, because the slots were never cleared; UpdateInventory
        // then sets the button from them.
        m_MainItemData = inventory.GetItemClientData(Model.MainSerial);
        m_MaterialItemData = inventory.GetItemClientData(Model.m_subSerial);
        UpdateInventory();
    }

    public void OnUpdateTranscendInfo(ItemGrowInfo_OverLevel transcendInfo, ParameterType param1)
    {
        if (transcendInfo.MainSerial == 0)
            return;
        var item = ItemClientData.Create(Inventory.GetInvenItem(transcendInfo.MainSerial));
        if (item.ItemData is { } row)
            Inventory.SetFilterItemType(row, false);
    }

    public void packetflow_ItemOverLevel(long mainItemSerial)
    {
        AnswerCame();
        StartTask(m_EffectFader.CoPlay(Owner, m_EffectSoundProperties.Start));
        // A struct assignment copies, so the owner is set on a copy and the layout's record stays
        // untouched. It must be set before CoPlay is called, since the coroutine captures the
        // record at that moment.
        var card = m_EffectCard;
        card.m_Owner = this;
        StartTask(card.CoPlay(Owner, m_EffectSoundProperties.Effect));
        var popup = m_EffectPopup;
        popup.m_Owner = this;
        // None of the three tasks is waited for, so their delays all count from this answer.
        StartTask(popup.CoPlay(Owner, m_EffectSoundProperties.Result, mainItemSerial));
    }

    public void PlayEffect_Fader() => StartTask(m_EffectFader.CoPlay(Owner, m_EffectSoundProperties.Start));

    public void PlayEffect_Card()
    {
        var card = m_EffectCard;
        card.m_Owner = this;
        StartTask(card.CoPlay(Owner, m_EffectSoundProperties.Effect));
    }

    public void PlayEffect_Popup()
    {
        var popup = m_EffectPopup;
        popup.m_Owner = this;
        // Without an answer to supply the serial, the model's main item is used, so one must be
        // set there beforehand.
        StartTask(popup.CoPlay(Owner, m_EffectSoundProperties.Result, Model.MainSerial));
    }

    /// <summary>
    /// Starts the same three parts as packetflow_ItemOverLevel, but settles no request and takes
    /// the popup's item from the model.
    /// </summary>
    public void PlayEffect_Total()
    {
        PlayEffect_Fader();
        PlayEffect_Card();
        PlayEffect_Popup();
    }

    /// <summary>The result popup was closed: the white fader goes, the top bar and the back key come back.</summary>
    internal void ResultClosed()
    {
        // Reached from the popup's close action. On success this is where the hold begun by
        // OnClickItemTranscend ends, so the screen stays held until the popup reports its close.
        m_EffectFader.ClearWhiteFader();
        IsEffecting = false;
    }
}
