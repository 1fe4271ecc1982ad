/*
 * Puts the player's sort key and order into the inventory's sorting filter and announces the
 * change. OnClickToggle opens the panel and fits its title, third button and arrows to the current
 * tab. The three sort buttons all end in Choose, which works out the order, updates the filter,
 * notifies listeners and closes the panel. While enabled, the panel also listens to the inventory
 * and redraws the key label and one arrow from the filter.
 */
using Hearth;
using Hearth.UI;
using Ostrel;
using Ostrel.UI;
using static Ostrel.ItemComparer_SortBase;

/// <summary>
/// The sort option panel of the character screen: grade, level and the tab's main stat, the current key written on
/// the sort button and an arrow for the order. The choice goes into the inventory filter.
/// </summary>
public class UI_ItemSortOptionButtons : UIBase
{
    public const string UP = "ArrowBase_UP";
    public const string DOWN = "ArrowBase_Down";

    public Label? m_selectText;
    public Label? m_title;
    /// <summary>
    /// Caption of the third button, whose stat depends on the tab: attack for weapons, defence for
    /// armor, HP otherwise.
    /// </summary>
    public Label? m_sharedSortText;
    /// <summary>
    /// One arrow per button, in the order grade, level, main stat.
    /// </summary>
    public Image[] m_sortOrderImage = [];

    private static InvenItemInformation Model => UserDataStorage.ItemInventoryInfo.Value;

    public override void OnAwake()
    {
        base.OnAwake();
        ItemArt.SetText(m_selectText, KeyLabel(SortComparerTypes.Grade) ?? "");
    }

    protected override void OnEnable() => UserDataStorage.ItemInventoryInfo.AddListenerDelegate(OnUpdateInventory, false, ParameterType.None);

    protected override void OnDisable() => UserDataStorage.ItemInventoryInfo.RemoveListenerDelegate(OnUpdateInventory);

    public void OnUpdateInventory(InvenItemInformation model, ParameterType param)
    {
        var filter = model.SortingFilter;
        // A key without a label leaves the text on the sort button as it was.
        if (KeyLabel(filter.ComparerType) is { } label)
            ItemArt.SetText(m_selectText, label);
        SceneObject.SetActive(false);
        int index = (int)filter.ComparerType;
        // The key's number serves as the arrow index here, so the range check guards against keys
        // with no arrow of their own.
        if (index >= 0 && index < m_sortOrderImage.Length && m_sortOrderImage[index].IsAlive())
            m_sortOrderImage[index].Sprite = GetArrowImage(filter.Order != ItemComparerBase.OrderType.ASC, m_sortOrderImage[index].SceneObject);
    }

    public static string? KeyLabel(SortComparerTypes type) => type switch
    {
        SortComparerTypes.Grade => "등급",
        SortComparerTypes.Level => "레벨",
        SortComparerTypes.Attack => "공격",
        SortComparerTypes.Defence => "방어",
        SortComparerTypes.HP => "체력",
        _ => null,
    };

    public void OnClickToggle()
    {
        // Read before anything below changes the active state, as it decides whether this press
        // opens or closes the panel.
        bool wasShown = SceneObject.ActiveSelf;
        var filter = Model.SortingFilter;
        // Materials can only be sorted by grade, so the panel stays closed and the press acts as
        // the grade button. Repeated presses therefore flip between descending and ascending.
        if (filter.ItemPartType == ItemPartTypes.MATERIAL)
        {
            OnClick_SortGrade();
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(!wasShown);
        if (wasShown)
            return;
        (string title, string third) = filter.ItemPartType switch
        {
            ItemPartTypes.WEAPON => ("무기 정렬", "공격"),
            ItemPartTypes.ARMOR => ("방어구 정렬", "방어"),
            _ => ("장신구 정렬", "체력"),
        };
        ItemArt.SetText(m_title, title);
        ItemArt.SetText(m_sharedSortText, third);
        // All arrows start as descending, and afterwards only the current key's arrow is turned if
        // its order is ascending. With level ascending, arrow 1 gets the DOWN sprite while 0 and 2
        // keep UP.
        foreach (var arrow in m_sortOrderImage)
        {
            if (arrow.IsAlive())
                arrow.Sprite = GetArrowImage(true, arrow.SceneObject);
        }
        // Attack, defence and HP share button 2, so any key other than grade and level maps there.
        int button = filter.ComparerType switch
        {
            SortComparerTypes.Grade => 0,
            SortComparerTypes.Level => 1,
            _ => 2,
        };
        if (filter.Order == ItemComparerBase.OrderType.ASC && button < m_sortOrderImage.Length && m_sortOrderImage[button].IsAlive())
            m_sortOrderImage[button].Sprite = GetArrowImage(false, m_sortOrderImage[button].SceneObject);
    }

    public void OnClick_SortGrade() => Choose(SortComparerTypes.Grade, current => current == SortComparerTypes.Grade, true, "등급");

    public void OnClick_SortLevel() => Choose(SortComparerTypes.Level, current => current == SortComparerTypes.Level, true, "레벨");

    public void OnClick_SortATK()
    {
        var key = Model.SortingFilter.ItemPartType switch
        {
            ItemPartTypes.ACCESSORY => SortComparerTypes.HP,
            ItemPartTypes.ARMOR => SortComparerTypes.Defence,
            _ => SortComparerTypes.Attack,
        };
        // Any of the three main stats counts as already chosen, so a press on the armor tab after
        // an attack sort in descending order sorts by defence ascending. No label is passed;
        // OnUpdateInventory writes it from the filter.
        Choose(key, current => current is SortComparerTypes.Attack or SortComparerTypes.Defence or SortComparerTypes.HP, false, null);
    }

    /// <summary>A first choice of a key sorts descending; choosing the key again flips the order.</summary>
    private void Choose(SortComparerTypes key, Func<SortComparerTypes, bool> alreadyChosen, bool compareEquip, string? label)
    {
        var model = Model;
        var filter = model.SortingFilter;
        var order = ItemComparerBase.OrderType.DESC;
        // The old key and order have to be read before SetFilterComparer replaces them. Grade
        // after level gives descending, and grade again gives ascending.
        if (alreadyChosen(filter.ComparerType))
            order = filter.Order == ItemComparerBase.OrderType.ASC ? ItemComparerBase.OrderType.DESC : ItemComparerBase.OrderType.ASC;
        model.m_isCompareEquipItem = compareEquip;
        model.SetFilterComparer(key, true, order);
        // Listeners read the filter, so they are notified only after the comparison flag, key and
        // order are in place.
        UserDataStorage.ItemInventoryInfo.NotifyValueChange(ParameterType.None);
        if (label is not null)
            ItemArt.SetText(m_selectText, label);
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// True means descending and picks the UP sprite, which is why callers pass the negated
    /// ascending test.
    /// </summary>
    public Sprite? GetArrowImage(bool isUp, SceneObject goRef) => ItemArt.PoolSprite(isUp ? UP : DOWN, goRef);
}
