/*
 * Writes item stats into a fixed array of row widgets. Each update hides all rows, then passes a
 * counter by reference through Plain and Blink, which take the next row from Next, and finally
 * resizes the scroll view to the counter. Sharing the counter is what places the random options
 * directly below the fixed stats. Options of the top grade go to Blink and the rest to Plain.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// An item's stats as rows of name and value: the fixed stats first, then the random options. It lists one item,
/// or one item against another state of it (before and after a growth step), at any step of an animation.
/// Enchant bonuses are never included.
/// </summary>
[Authored]
public class UI_ItemStatusList : Behaviour
{
    /// <summary>
    /// Sets the default length of the row array; Next checks the array's actual length, so that is
    /// the real limit.
    /// </summary>
    public const int STATUS_COUNT = 8;

    /// <summary>The highest option grade; its rows blink.</summary>
    private const int TOP_OPTION_GRADE = 4;

    public static readonly Color STATUS_NAME_COLOR = new Color32(240, 207, 113, 255);
    public static readonly Color STATUS_VALUE_COLOR = new Color32(228, 224, 193, 255);
    public static readonly Color STATUS_OPTION_COLOR = new Color32(44, 186, 68, 255);

    public UI_StatusText?[] m_statusTextList = new UI_StatusText?[STATUS_COUNT];
    [OptionalReference] public UI_ScrollViewTemplate? m_scrollTemplate;

    private static StatusDataTable Stats => StatusDataTable.instance;

    public void UpdateView_Status(ItemData? itemData)
    {
        // Hiding comes before the null test, so a null item leaves an empty list and not the rows
        // of the previous item.
        HideAll();
        if (itemData is null)
            return;
        int shown = 0;
        foreach (var status in Stats.GetItems_FromItemOptions_Fixed(itemData))
            Plain(ref shown, status.Name, STATUS_NAME_COLOR, status.GetDisplayString(), STATUS_VALUE_COLOR);
        UpdateScrollView(shown);
    }

    public void UpdateView_Status(ItemData? itemData, InvenItem invenItem)
    {
        HideAll();
        int shown = 0;
        foreach (var status in Stats.GetItems_FromInvenItemOptions_Fixed(invenItem, false))
            Plain(ref shown, status.Name, STATUS_NAME_COLOR, status.GetDisplayString(), STATUS_VALUE_COLOR);
        // Continues with the same counter: after five fixed stats the first option lands on the
        // sixth row.
        Options(ref shown, invenItem);
        UpdateScrollView(shown);
    }

    /// <summary>
    /// Shows the stats of invenItem, each beside its counterpart in invenItemOther. The comparison
    /// covers fixed stats only; the random options are those of invenItem alone.
    /// </summary>
    public void UpdateView_StatusCompare(ItemData? itemData, InvenItem invenItem, ItemData? itemDataOther, InvenItem invenItemOther)
    {
        HideAll();
        int shown = 0;
        var others = Stats.GetItems_FromInvenItemOptions_Fixed(invenItemOther, false);
        foreach (var status in Stats.GetItems_FromInvenItemOptions_Fixed(invenItem, false))
        {
            // Matched by stat index and not by position, so the two lists may differ in order or
            // length. A stat without a counterpart shows its own value alone, and one found only
            // in the other item gets no row.
            var found = others.Find(other => other.Index == status.Index);
            if (found is null)
                Plain(ref shown, status.Name, STATUS_NAME_COLOR, status.GetDisplayString(), STATUS_VALUE_COLOR);
            else if (found.OptionGrade == TOP_OPTION_GRADE)
                Blink(ref shown, found.Name, status.GetDisplayStringWithOther(found), found.GetDisplayColor(), null);
            else
                Plain(ref shown, found.Name, STATUS_NAME_COLOR, status.GetDisplayStringWithOther(found), STATUS_VALUE_COLOR);
        }
        Options(ref shown, invenItem);
        UpdateScrollView(shown);
    }

    /// <summary>
    /// invenItem against invenItemOther at an animation step; both must be states of one item, the other with at
    /// least as many options.
    /// </summary>
    public void UpdateView_StatusCompareStep(ItemData? itemData, InvenItem invenItem, ItemData? itemDataOther, InvenItem invenItemOther, float step)
    {
        HideAll();
        int shown = 0;
        var fixedStats = Stats.GetItems_FromInvenItemOptions_Fixed(invenItem, false);
        var fixedOthers = Stats.GetItems_FromInvenItemOptions_Fixed(invenItemOther, false);
        // Pairs by position, which works only because both are states of one item. The loop stops
        // at the shorter list.
        for (int i = 0; i < fixedStats.Count && i < fixedOthers.Count; i++)
        {
            // The called method may replace this through the ref. Whatever it leaves there, as
            // long as it is not null, makes Plain choose the row overload that takes the added
            // value.
            string addVal = "x";
            string value = fixedStats[i].GetDisplayStringWithOtherStep(fixedOthers[i], step, ref addVal);
            Plain(ref shown, fixedOthers[i].Name, STATUS_NAME_COLOR, value, STATUS_VALUE_COLOR, addVal);
        }
        var options = Stats.GetItems_FromInvenItemOptions_Random(invenItem, false);
        var otherOptions = Stats.GetItems_FromInvenItemOptions_Random(invenItemOther, false);
        // Bounded by the first list only, which is why the other state needs at least as many
        // options: three options against two would read index 2 of a list that ends at 1.
        for (int i = 0; i < options.Count; i++)
        {
            var other = otherOptions[i];
            string addVal = "x";
            string value = options[i].GetDisplayStringWithOtherStep(other, step, ref addVal);
            // Name, colours and grade come from the other state, so that one decides whether the
            // row blinks.
            if (other.OptionGrade == TOP_OPTION_GRADE)
                Blink(ref shown, other.Name, value, other.GetDisplayColor(), addVal);
            else
                Plain(ref shown, other.Name, other.GetDisplayColor(), value, other.GetDisplayColor(), addVal);
        }
        UpdateScrollView(shown);
    }

    /// <summary>
    /// The scroll view is optional; without one the rows are simply shown in place.
    /// </summary>
    public void UpdateScrollView(int itemCount)
    {
        if (m_scrollTemplate.IsAlive())
            m_scrollTemplate!.Resize(itemCount);
    }

    /// <summary>
    /// Adds the random options after the rows already used. Plain options use their own display
    /// colour for both name and value, unlike the fixed stats.
    /// </summary>
    private void Options(ref int shown, InvenItem invenItem)
    {
        foreach (var option in Stats.GetItems_FromInvenItemOptions_Random(invenItem, false))
        {
            if (option.OptionGrade == TOP_OPTION_GRADE)
                Blink(ref shown, option.Name, option.GetDisplayString(), option.GetDisplayColor(), null);
            else
                Plain(ref shown, option.Name, option.GetDisplayColor(), option.GetDisplayString(), option.GetDisplayColor());
        }
    }

    /// <summary>
    /// Clears what an earlier, longer list may have left visible; missing rows are skipped.
    /// </summary>
    private void HideAll()
    {
        foreach (var row in m_statusTextList)
        {
            if (row.IsAlive())
                row!.SceneObject.SetActive(false);
        }
    }

    /// <summary>The next free row, shown; none once all eight are used.</summary>
    private UI_StatusText? Next(ref int shown)
    {
        // With eight rows, six fixed stats and four options show only the first two options. The
        // counter then stays at 8, and that is the size the scroll view receives.
        if (shown >= m_statusTextList.Length)
            return null;
        // The counter moves on even when the entry is missing, so that stat is dropped and the
        // next one tries the following row.
        var row = m_statusTextList[shown++];
        if (!row.IsAlive())
            return null;
        row!.SceneObject.SetActive(true);
        return row;
    }

    /// <summary>
    /// A null addVal selects the overload without an added value, which the listings that do not
    /// animate use.
    /// </summary>
    private void Plain(ref int shown, string name, Color nameColor, string value, Color valueColor, string? addVal = null)
    {
        var row = Next(ref shown);
        if (row is null)
            return;
        if (addVal is null)
            row.UpdateView(name, nameColor, value, valueColor);
        else
            row.UpdateView(name, nameColor, value, valueColor, addVal);
    }

    /// <summary>
    /// Differs from Plain in handing the row one display colour together with white, in place of
    /// separate name and value colours.
    /// </summary>
    private void Blink(ref int shown, string name, string value, Color colour, string? addVal)
    {
        var row = Next(ref shown);
        if (row is null)
            return;
        if (addVal is null)
            row.UpdateView(name, value, colour, Color.White);
        else
            row.UpdateView(name, value, colour, Color.White, addVal);
    }
}
