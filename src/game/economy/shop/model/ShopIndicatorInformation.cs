/*
 * Keeps a list of the zero-price products that can be taken at this moment, and derives the
 * indicator from whether that list is empty. Login, a stored purchase record and the delayed call
 * all take the same path: rebuild the list from ShopManager, then set the state. The state and the
 * per-tab query read only the list, so they are as fresh as the last rebuild.
 */
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The shop's red dot: on while a free product can be taken now. It looks again at login, after every stored
/// purchase-limit record and when the shortest wait of a free product ends.
/// </summary>
public class ShopIndicatorInformation : TimeCheckIndicatorInformation
{
    private readonly List<ShopDisplayData> m_FreeItemList = [];
    private event Action? m_onNeedToCheckFreeItem;

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Shop;

    public override ContentType? ContentLimitType => ContentType.Shop;

    /// <summary>Raised after every look at the free products.</summary>
    public event Action OnNeedToCheckFreeItem
    {
        add => m_onNeedToCheckFreeItem += value;
        remove => m_onNeedToCheckFreeItem -= value;
    }

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        // Removing first keeps a single subscription if login runs twice; removing an absent
        // handler does nothing. The event is static and holds this object until logout removes it.
        ShopManager.OnPurchaseInfoChanged -= OnPurchaseInfoChanged;
        ShopManager.OnPurchaseInfoChanged += OnPurchaseInfoChanged;
        PrepareFreeItemList();
        CheckIndicatorState();
    }

    public override void OnPlayerLogout(CharacterObjectData data)
    {
        base.OnPlayerLogout(data);
        ShopManager.OnPurchaseInfoChanged -= OnPurchaseInfoChanged;
    }

    /// <summary>
    /// Also the callback of the delayed call, so an elapsed wait rebuilds everything and schedules
    /// the next one.
    /// </summary>
    public void OnPurchaseInfoChanged()
    {
        PrepareFreeItemList();
        CheckIndicatorState();
    }

    public void CheckIndicatorState() => SetIndicatorState(HasFreeItemInTab(-1) ? IndicatorState.Attention : IndicatorState.No);

    /// <summary>Whether a free product can be taken now in the tab of that key, or in any tab for −1.</summary>
    public bool HasFreeItemInTab(int tabIndex)
    {
        if (m_FreeItemList.Count == 0)
            return false;
        // Takes the tab's key as stored in the entries, not the position that GetItems expects.
        return tabIndex == -1 || m_FreeItemList.Exists(item => item.TabIndex == tabIndex);
    }

    private void PrepareFreeItemList()
    {
        m_FreeItemList.Clear();
        // MaxValue stands for "nothing to wait for" and leaves the delayed call unset.
        float wait = float.MaxValue;
        var shop = ShopManager.instance;
        int tabs = ShopDisplayTabDataTable.instance.DataCount;
        for (int position = 0; position < tabs; position++)
        {
            var source = shop.GetItems(position);
            for (int i = 0; i < source.GetTotalCount(); i++)
            {
                var item = source.GetShopDisplayData(i)!;
                if (item.ProductData is not { Price: 0 } product)
                    continue;
                switch (product.LimitType)
                {
                    case PurchaseLimitType.Daily:
                    case PurchaseLimitType.Weekly:
                    case PurchaseLimitType.Monthly:
                        if (shop.GetPurchaseCount(product.ProductIndex) >= product.PurchaseLimitCount)
                            continue;
                        AddOrWait(item, shop.GetPurchasableRemainTime(product.ProductIndex), ref wait);
                        break;
                    // Only the remaining time decides here, not the count; without a record it is
                    // 0 and the product is listed at once.
                    case PurchaseLimitType.Cooldown:
                        AddOrWait(item, shop.GetPurchasableRemainTime(product.ProductIndex), ref wait);
                        break;
                    case PurchaseLimitType.Count:
                        if (shop.GetPurchaseCount(product.ProductIndex) < product.PurchaseLimitCount)
                            m_FreeItemList.Add(item);
                        break;
                    default:
                        m_FreeItemList.Add(item);
                        break;
                }
            }
        }
        // Listeners run after the list is rebuilt but before the caller sets the indicator state,
        // so they should query HasFreeItemInTab.
        m_onNeedToCheckFreeItem?.Invoke();
        if (wait != float.MaxValue)
            DelayedCall(wait, OnPurchaseInfoChanged);
    }

    /// <summary>
    /// Keeps the shortest wait: remains of 300 and 40 seconds give 40, and the rebuild then finds
    /// about 260 left for the other.
    /// </summary>
    private void AddOrWait(ShopDisplayData item, float remain, ref float wait)
    {
        if (remain > 0)
            wait = Math.Min(wait, remain);
        else
            m_FreeItemList.Add(item);
    }
}
