using Share;

namespace Ostrel.DataTypes;

/// <summary>One product: what it costs, what it grants and how often it may be bought.</summary>
[Table("TBL_SHOP_PRODUCT")]
public class ShopProductData
{
    private RewardInformation? m_rewardInfo;

    [CSVFieldInfo("product_index", IsPrimaryKey = true)]
    public uint ProductIndex { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("text_desc")]
    public string Desc { get; set; } = "";

    [CSVFieldInfo("price_type")]
    public PriceType PriceType { get; set; }

    /// <summary>The price of one purchase; 0 is free.</summary>
    [CSVFieldInfo("price")]
    public int Price { get; set; }

    [CSVFieldInfo("reward_type")]
    public E_REWARD_TYPE RewardType { get; set; }

    /// <summary>The item index, ticket type or other reference, by the reward type.</summary>
    [CSVFieldInfo("reward_ref_index")]
    public int RewardRefIndex { get; set; }

    [CSVFieldInfo("reward_amount")]
    public int RewardAmount { get; set; }

    /// <summary>The popup a feature's purchase opens: 1 the count popup, 2 and 3 the fixed popup, any other none.</summary>
    [CSVFieldInfo("purchase_popup_type")]
    public int PopupType { get; set; }

    [CSVFieldInfo("purchase_limit_type")]
    public PurchaseLimitType LimitType { get; set; }

    /// <summary>The wait after a purchase, written as hours × 100 + minutes.</summary>
    [CSVFieldInfo("purchase_limit_period")]
    public int PurchaseLimitPeriod { get; set; }

    /// <summary>The hour of the daily reset.</summary>
    [CSVFieldInfo("purchase_reset_time")]
    public int PurchaseResetTime { get; set; }

    /// <summary>The weekday of the weekly reset, Sunday 0 to Saturday 6.</summary>
    [CSVFieldInfo("purchase_reset_day_of_week")]
    public int PurchaseResetDayOfWeek { get; set; }

    /// <summary>The day of month of the monthly reset.</summary>
    [CSVFieldInfo("purchase_reset_day")]
    public int PurchaseResetDay { get; set; }

    /// <summary>Purchases allowed per period; 0 shows no count.</summary>
    [CSVFieldInfo("purchase_limit_count")]
    public int PurchaseLimitCount { get; set; }

    /// <summary>The main quest group an Empire character must have completed to see the product; below 1 none.</summary>
    [CSVFieldInfo("cond_quest_group_empire")]
    public int QuestGroupEmpire { get; set; }

    [CSVFieldInfo("cond_quest_group_alliance")]
    public int QuestGroupAlliance { get; set; }

    /// <summary>What one purchase grants, made on first read and the same object afterwards.</summary>
    public RewardInformation RewardInfo => m_rewardInfo ??= new RewardInformation(RewardType, RewardRefIndex, RewardAmount);
}
