/*
 * Describes one row of the input-mask table and has no behaviour of its own. TutorialDataTable
 * keeps these rows in a list in the order they are read, and gathers a screen by filtering on
 * Index.
 */
namespace Ostrel.DataTypes;

/// <summary>One element of an input-mask screen; the rows of one index, in file order, make the screen.</summary>
[Table("TBL_TUTORIAL_EVENT_INPUTMASK")]
public class TutorialEventInputMaskData
{
    /// <summary>
    /// Has no member for 0, so a row whose Type was never set holds a value without a name.
    /// </summary>
    public enum TutorialEventInputMaskTypes
    {
        MaskElipse = 1,
        MaskRectangle = 2,
        IndicatorFinger = 3,
        IndicatorArrow = 4,
        IndicatorElipse = 5,
        IndicatorRectangle = 6,
        DescriptionBox = 7,
        DescriptionLine = 8,
        MaskEmtpy = 9,
        SkipButton = 10,
    }

    public enum TutorialEventInputMaskAnchorTypes
    {
        None = 0,
        Top = 1,
        Bottom = 2,
    }

    /// <summary>
    /// Entire is 0 and so the value of a row on which nothing was set.
    /// </summary>
    public enum TutorialEventInputMaskTouchTypes
    {
        Entire = 0,
        Region = 1,
        RegionNoButton = 2,
        RegionAtMouseDown = 3,
    }

    /// <summary>
    /// Not unique, and not marked as primary key as the step's index is: all elements of a screen
    /// repeat it.
    /// </summary>
    [CSVFieldInfo("index")]
    public int Index { get; set; }

    [CSVFieldInfo("type")]
    public TutorialEventInputMaskTypes Type { get; set; }

    [CSVFieldInfo("value1")]
    public int Value1 { get; set; }

    [CSVFieldInfo("value2")]
    public int Value2 { get; set; }

    [CSVFieldInfo("value3")]
    public int Value3 { get; set; }

    [CSVFieldInfo("value4")]
    public int Value4 { get; set; }

    [CSVFieldInfo("anchor")]
    public TutorialEventInputMaskAnchorTypes Anchor { get; set; }

    [CSVFieldInfo("touch_type")]
    public TutorialEventInputMaskTouchTypes TouchType { get; set; }

    /// <summary>The marked screen element to place the element on; empty for fixed coordinates.</summary>
    [CSVFieldInfo("target")]
    public string Target { get; set; } = "";

    [CSVFieldInfo("desc_npc")]
    public string DescriptionNpc { get; set; } = "";

    [CSVFieldInfo("desc_text")]
    public string DescriptionText { get; set; } = "";
}
