using System.Globalization;

namespace Ostrel.DataTypes;

/// <summary>One entry shown in a shop tab: which product, when it is on sale, and how it looks.</summary>
[Table("TBL_SHOP_DISPLAY")]
public class ShopDisplayData : ViewData
{
    /// <summary>The end date that means the entry never stops being sold.</summary>
    public const int NO_END_DATE = 99990101;

    public const string TIME_LIMIT_FORMAT = "{0}년 {1}월 {2}일 까지 판매";

    private ShopProductData? m_productData;

    [CSVFieldInfo("ref_product_index", IsPrimaryKey = true)]
    public uint ProductIndex { get; set; }

    /// <summary>The key of the tab the entry is shown in.</summary>
    [CSVFieldInfo("ref_tab_index")]
    public int TabIndex { get; set; }

    /// <summary>Carried only: a tab lists its entries in file order.</summary>
    [CSVFieldInfo("tab_in_order")]
    public int InOrder { get; set; }

    /// <summary>The first day of sale, yyyymmdd.</summary>
    [CSVFieldInfo("start_date")]
    public int StartDate { get; set; }

    /// <summary>The last day of sale, yyyymmdd.</summary>
    [CSVFieldInfo("end_date")]
    public int EndDate { get; set; }

    [CSVFieldInfo("start_time_hour")]
    public int StartTimeHour { get; set; }

    [CSVFieldInfo("start_time_min")]
    public int StartTimeMin { get; set; }

    [CSVFieldInfo("end_time_hour")]
    public int EndTimeHour { get; set; }

    [CSVFieldInfo("end_time_min")]
    public int EndTimeMin { get; set; }

    /// <summary>The price before a sale, shown beside the sale price.</summary>
    [CSVFieldInfo("original_price")]
    public int OriginalPrice { get; set; }

    /// <summary>The weekdays on sale, numbers separated by "/", Sunday 0 to Saturday 6.</summary>
    [CSVFieldInfo("day_of_weeks")]
    public string DayOfWeek { get; set; } = "";

    [CSVFieldInfo("tag")]
    public ShopTag Tag { get; set; }

    [CSVFieldInfo("text_name")]
    public string Name { get; set; } = "";

    [CSVFieldInfo("text_desc")]
    public string Desc { get; set; } = "";

    [CSVFieldInfo("icon_name")]
    public string IconName { get; set; } = "";

    /// <summary>The product of another entry shown in this one's place while this product cannot be bought again yet.</summary>
    [CSVFieldInfo("toggle_product")]
    public uint ToggleProduct { get; set; }

    /// <summary>A purchase plays the box opening instead of the completion line.</summary>
    [CSVFieldInfo("open_animation")]
    public bool HasOpenAnimation { get; set; }

    /// <summary>The product shown, looked up on first read and kept.</summary>
    public ShopProductData? ProductData => m_productData ??= ShopProductDataTable.instance.GetData(ProductIndex);

    /// <summary>The start of the daily window as hours × 100 + minutes.</summary>
    public int StartTime => StartTimeHour * 100 + StartTimeMin;

    public int EndTime => EndTimeHour * 100 + EndTimeMin;

    public string ShopTagImageName => Tag switch
    {
        ShopTag.New => "TagShop_New",
        ShopTag.Sale => "TagShop_Sale",
        ShopTag.Hot => "TagShop_Hot",
        ShopTag.Event => "TagShop_Event",
        _ => "",
    };

    public bool IsTimeLimit() => EndDate != NO_END_DATE;

    public string GetTimeLimitText() =>
        string.Format(CultureInfo.InvariantCulture, TIME_LIMIT_FORMAT, EndDate / 10000, EndDate % 10000 / 100, EndDate % 100);

    /// <summary>Whether the entry is on sale now on the server clock: its dates, its daily window and its weekdays.</summary>
    public bool IsShowTimeNow() => IsShowTime(ShopClock.ServerNow);

    /// <summary>Whether today's weekday on the server clock is among the listed ones.</summary>
    public bool IsShowDayofWeekNow() => IsShowDayOfWeek(ShopClock.ServerNow);

    /// <summary>Whether the entry is on sale at that moment; both bounds of the daily window are included.</summary>
    public bool IsShowTime(DateTime now)
    {
        int today = now.Year * 10000 + now.Month * 100 + now.Day;
        int time = now.Hour * 100 + now.Minute;
        if (EndDate != NO_END_DATE && (today > EndDate || today < StartDate))
            return false;
        if (time < StartTime || time > EndTime)
            return false;
        return IsShowDayOfWeek(now);
    }

    /// <summary>A piece of the weekday list that is no number reads as Sunday.</summary>
    private bool IsShowDayOfWeek(DateTime now)
    {
        int weekday = (int)now.DayOfWeek;
        foreach (string piece in DayOfWeek.Split('/'))
        {
            int day = int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int read) ? read : 0;
            if (day == weekday)
                return true;
        }
        return false;
    }
}
