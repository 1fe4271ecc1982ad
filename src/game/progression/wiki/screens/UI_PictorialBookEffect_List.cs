/*
 * Lists the set groups for the selected character and shows one set in detail. Start loads the
 * groups, fills the scroll view and calls UpdateView, which moves the choice to the applied set; a
 * click on a cell then changes only the choice and its details. The button sends a request and
 * alters nothing here: the view follows when OnCharacterSetItemChanged is raised. The set the
 * preset applies (AppliedSetIndex) and the set on show (m_SelectedItemSetIndex) are separate
 * values, and both are passed to each cell.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The set-effect list: the selected character's set groups, one cell each, and the details of one set: its pieces
/// with the worn ones marked, the bonus of three, four and five pieces, and the button that applies it to the current
/// preset.
/// </summary>
[Authored]
public class UI_PictorialBookEffect_List : Behaviour
{
    public const int SET_PIECE_COUNT = 5;
    /// <summary>
    /// Used twice: as the number of worn pieces that turns on the first bonus line, and as the
    /// number needed before a set may be applied.
    /// </summary>
    public const int ENABLE_PIECE_COUNT = 3;
    public const string SET_NAME_FORMAT = "<color={0}>[{1}] {2}</color>";
    public const string PIECE_NAME_FORMAT = "<color={0}>{1}</color>";
    public const string TIP_FORMAT = "{0}{1}{2}";
    /// <summary>
    /// Indexed by bonus line, so it needs one entry for each stat that UpdateView_SelectedItemInfo
    /// builds, in the order of three, four and five pieces.
    /// </summary>
    public static readonly string[] OptionNameFormats =
        ["<color={0}>[3부위 획득] {1}</color>", "<color={0}>[4부위 획득] {1}</color>", "<color={0}>[5부위 획득] {1}</color>"];
    public const string OPTION_VALUE_FORMAT = "<color={0}>+ {1:#,##0}</color>";
    public static readonly Color MissingPieceColor = new(141 / 255f, 141 / 255f, 141 / 255f, 1f);

    public UI_ScrollViewTemplate? m_ScrollView;
    public Label? m_TextSetName;
    public Label?[] m_TextSetItemNames = new Label?[SET_PIECE_COUNT];
    public Image?[] m_SetItemIcons = new Image?[SET_PIECE_COUNT];
    public SceneObject?[] m_SetItemWearCheck = new SceneObject?[SET_PIECE_COUNT];
    public Label? m_TextSetOptionNames;
    public Label? m_TextSetOptionValues;
    public Button? m_ButtonSelect;
    public Label? m_TextTip;

    [NotAuthored] public int m_SelectedItemSetIndex = -1;
    [NotAuthored] public CharacterObjectData? m_CharacterObjectData;
    [NotAuthored] public List<ItemSetGroupData> m_GroupDatas = [];
    /// <summary>
    /// A cell's position in this list is taken as the scroll view's uiIndex, so the order in which
    /// CollectCells finds them matters.
    /// </summary>
    [NotAuthored] public List<UI_PictorialBookEffect_ListItem> m_ListItems = [];

    /// <summary>
    /// Tells OnDestroy whether Start ran, and so whether there is anything to undo.
    /// </summary>
    private bool m_started;

    protected override void Start()
    {
        m_started = true;
        m_CharacterObjectData = CharacterManager.GetSelectedCharacterObjectData();
        m_GroupDatas = m_CharacterObjectData is null ? [] : ItemSetDataTable.instance.GetSetGroups(m_CharacterObjectData.CharacterTableIndex);
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView!.Initialize();
            CollectCells();
            m_ScrollView.Resize(m_GroupDatas.Count);
            m_ScrollView.SetUpdateRectDelegate(lst_UpdateView);
            // This pass still draws with m_SelectedItemSetIndex at -1; UpdateView below chooses
            // the set and draws the cells again.
            m_ScrollView.UpdateRect(true);
        }
        UpdateView();
        // The event is static, so it would keep this list referenced and go on calling it after
        // its destruction if OnDestroy did not remove the handler.
        CharacterManager.OnCharacterSetItemChanged += characterObjectData_SetItemChanged;
        if (m_ButtonSelect.IsAlive())
            m_ButtonSelect!.OnClick.AddListener(btnSelect_Click);
    }

    protected override void OnDestroy()
    {
        if (!m_started)
            return;
        CharacterManager.OnCharacterSetItemChanged -= characterObjectData_SetItemChanged;
        if (m_ButtonSelect.IsAlive())
            m_ButtonSelect!.OnClick.RemoveListener(btnSelect_Click);
        foreach (var cell in m_ListItems)
        {
            if (cell.IsAlive())
                cell.OnClick -= lst_Click;
        }
        m_ListItems.Clear();
        if (m_ScrollView.IsAlive())
            m_ScrollView!.SetUpdateRectDelegate(null);
    }

    /// <summary>The cells among the scroll view's children, the inactive ones too, but not its template; each new one is heard.</summary>
    private void CollectCells()
    {
        var template = m_ScrollView!.m_proto;
        foreach (var cell in m_ScrollView.SceneObject.GetComponentsInChildren<UI_PictorialBookEffect_ListItem>(true))
        {
            // This method runs again when the scroll view needs more cells. Skipping the known
            // ones keeps each cell to one subscription; with two, a single click would call
            // lst_Click twice.
            if ((template.IsAlive() && cell.Transform == template) || m_ListItems.Contains(cell))
                continue;
            cell.OnClick += lst_Click;
            m_ListItems.Add(cell);
        }
    }

    /// <summary>The set the current preset applies, or 0 without one.</summary>
    private int AppliedSetIndex()
    {
        var selected = m_CharacterObjectData?.ItemSetInfo.SelectedSetIndices;
        int preset = (int)SkillModel.SelectedPresetType;
        // The preset's number is the position in the list. With the sets [12, 0], preset 0 gives
        // 12, preset 1 gives 0, and preset 2 is out of range and also gives 0.
        return selected is not null && preset >= 0 && preset < selected.Count ? (int)selected[preset] : 0;
    }

    public void UpdateView()
    {
        m_CharacterObjectData ??= CharacterManager.GetSelectedCharacterObjectData();
        // Each full update drops the set the user had clicked and goes back to the applied one, or
        // to the first set of the first group when none is applied.
        m_SelectedItemSetIndex = AppliedSetIndex();
        if (m_SelectedItemSetIndex < 1 && m_GroupDatas.Count > 0)
            m_SelectedItemSetIndex = m_GroupDatas[0].SetIndex01;
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView!.Resize(m_GroupDatas.Count);
            m_ScrollView.UpdateRect(true);
        }
        UpdateView_SelectedItemInfo(m_SelectedItemSetIndex);
        if (m_TextTip.IsAlive())
        {
            var texts = TextDataTable.instance;
            m_TextTip!.Text = string.Format(CultureInfo.InvariantCulture, TIP_FORMAT,
                texts.GetText(TextEnum.MSG_SET_DESC1), "\n", texts.GetText(TextEnum.MSG_SET_DESC2));
        }
    }

    public void lst_UpdateView(int uiIndex, int dataIndex)
    {
        if (uiIndex < 0 || dataIndex < 0 || dataIndex >= m_GroupDatas.Count)
            return;
        // An index beyond the known cells means the scroll view may have added some, so they are
        // collected before the cell is looked up.
        if (uiIndex >= m_ListItems.Count && m_ScrollView.IsAlive())
            CollectCells();
        if (uiIndex < m_ListItems.Count && m_ListItems[uiIndex].IsAlive())
            m_ListItems[uiIndex].UpdateView(m_GroupDatas[dataIndex], AppliedSetIndex(), m_SelectedItemSetIndex, m_CharacterObjectData);
    }

    public void lst_Click(int setIndex)
    {
        m_SelectedItemSetIndex = setIndex;
        UpdateView_SelectedItemInfo(setIndex);
        // The cells receive the chosen set only when they are drawn, so they must be redrawn for
        // the new choice to reach them.
        if (m_ScrollView.IsAlive())
            m_ScrollView!.UpdateRect(true);
    }

    public void UpdateView_SelectedItemInfo(int setIndex)
    {
        // Set indices start at 1; anything lower, such as the 0 of a preset without a set, counts
        // as no set and hides the details.
        var set = setIndex >= 1 ? ItemSetDataTable.instance.GetSetItem(setIndex) : null;
        bool shown = set is not null;
        Show(m_TextSetName, shown);
        foreach (var name in m_TextSetItemNames)
            Show(name, shown);
        Show(m_TextSetOptionNames, shown);
        Show(m_TextSetOptionValues, shown);
        if (set is null)
        {
            Show(m_ButtonSelect, false);
            return;
        }
        int grade = ItemSetDataTable.instance.GetGradeAtSetGroupData(setIndex);
        string gradeHex = ItemDataTable.GetGradeColorHexString(grade);
        // Grade -1 asks for the colour used for pieces that are not worn and bonuses that are not
        // reached.
        string greyHex = ItemDataTable.GetGradeColorHexString(-1);
        string gradeName = ItemDataTable.GetGradeText(grade);
        var pieces = ItemDataTable.instance.GetSetItems(setIndex);
        var worn = m_CharacterObjectData?.ItemSetInfo.UsedItemIndices;
        int wornCount = 0;
        // The loop runs over the five places, not over the pieces found: a set with four pieces
        // leaves the fifth name empty, its mark off and its icon grey.
        for (int i = 0; i < SET_PIECE_COUNT; i++)
        {
            var piece = i < pieces.Count ? pieces[i] : null;
            bool isWorn = piece is not null && worn is not null && worn.Contains((uint)piece.Index);
            if (isWorn)
                wornCount++;
            if (i < m_TextSetItemNames.Length && m_TextSetItemNames[i].IsAlive())
                m_TextSetItemNames[i]!.Text = piece is null ? "" : string.Format(CultureInfo.InvariantCulture, PIECE_NAME_FORMAT, isWorn ? gradeHex : greyHex, piece.ItemName);
            if (i < m_SetItemWearCheck.Length && m_SetItemWearCheck[i].IsAlive())
                m_SetItemWearCheck[i]!.SetActive(isWorn);
            if (i < m_SetItemIcons.Length && m_SetItemIcons[i].IsAlive())
                m_SetItemIcons[i]!.Color = isWorn ? ItemDataTable.GetGradeColor(grade) : MissingPieceColor;
        }
        if (m_TextSetName.IsAlive())
            m_TextSetName!.Text = string.Format(CultureInfo.InvariantCulture, SET_NAME_FORMAT, gradeHex, gradeName, set.ItemSetName);
        StatusData?[] stats = [Bonus(set.StatusIndex01, set.StatusValue01), Bonus(set.StatusIndex02, set.StatusValue02), Bonus(set.StatusIndex03, set.StatusValue03)];
        string onHex = ItemDataTable.GetGradeColorHexString_On();
        var names = new string[stats.Length];
        var values = new string[stats.Length];
        for (int line = 0; line < stats.Length; line++)
        {
            string colour = wornCount >= ENABLE_PIECE_COUNT + line ? onHex : greyHex;
            names[line] = string.Format(CultureInfo.InvariantCulture, OptionNameFormats[line], colour, stats[line]?.Name ?? "");
            values[line] = string.Format(CultureInfo.InvariantCulture, OPTION_VALUE_FORMAT, colour, stats[line]?.GetDisplayString() ?? "");
        }
        // Names and values go to two separate labels, so both texts must have the same number of
        // lines to stay side by side; a missing stat therefore still takes its line in each.
        if (m_TextSetOptionNames.IsAlive())
            m_TextSetOptionNames!.Text = string.Join("\n", names);
        if (m_TextSetOptionValues.IsAlive())
            m_TextSetOptionValues!.Text = string.Join("\n", values);
        // The check reads the field and not the argument, so callers set m_SelectedItemSetIndex to
        // the same index before they call this method.
        Show(m_ButtonSelect, SelectableSet(m_SelectedItemSetIndex));
    }

    /// <summary>The list's set may be applied: three of its pieces are worn and the current preset applies another.</summary>
    private bool SelectableSet(int setIndex)
    {
        if (m_CharacterObjectData is null || setIndex < 1)
            return false;
        int pieces = m_CharacterObjectData.ItemSetInfo.GetUsedCount(ItemDataTable.instance.GetSetItems(setIndex));
        // With three pieces of set 12 worn and set 7 applied, set 12 can be chosen; once 12 is the
        // applied set, the result is false and the button is hidden.
        return pieces >= ENABLE_PIECE_COUNT && setIndex != AppliedSetIndex();
    }

    /// <summary>
    /// A copy of the stat's template holding the set row's raw value; null for a stat the table lacks, as the unused
    /// bonus columns of a set with fewer bonuses are, whose line then names nothing.
    /// </summary>
    private static StatusData? Bonus(int statusIndex, int rawValue)
    {
        if (StatusDataTable.instance.GetItemsFromPool().Find(status => status.Index == statusIndex) is not { } template)
            return null;
        // The template belongs to the shared stat table, so writing the set's value into it
        // directly would change that stat for other readers.
        var copy = template.Clone();
        copy.SetRoughValue(rawValue);
        return copy;
    }

    public void btnSelect_Click()
    {
        if (m_CharacterObjectData is null || m_SelectedItemSetIndex < 1 || m_SelectedItemSetIndex == AppliedSetIndex())
            return;
        // Nothing is changed locally, so the button and the cells keep their state until the
        // change event calls UpdateView.
        PacketFlow_Item.CS_CharacterSetCurrentItemSet(m_CharacterObjectData.CharacterNumber, (uint)m_SelectedItemSetIndex, SkillModel.SelectedPresetType);
    }

    public void characterObjectData_SetItemChanged(CharacterObjectData data)
    {
        if (data is null || data.ItemSetInfo is null)
            return;
        // Comes before the notice, because it moves m_SelectedItemSetIndex to the set the preset
        // now applies, and the notice is filled from that field.
        UpdateView();
        if (ItemSetDataTable.instance.GetSetItem(m_SelectedItemSetIndex) is null)
            return;
        var manager = UIManager.instance;
        var notice = manager.IsAlive() ? manager!.New<UI_ChangedSetEffect>() : null;
        if (notice.IsAlive())
            notice!.UpdateView(m_SelectedItemSetIndex);
    }

    /// <summary>For the tutorial: the first used set of which more than two pieces are worn is selected and scrolled to.</summary>
    public void SelectFirstSetItem()
    {
        // Falls back to the manager's selected character, so the search also works before Start
        // has filled the field.
        var character = m_CharacterObjectData ?? CharacterManager.GetSelectedCharacterObjectData();
        if (character is null)
            return;
        int found = -1;
        foreach (uint used in character.ItemSetInfo.UsedSetIndices)
        {
            // More than 2 is the same limit as ENABLE_PIECE_COUNT, so the set found has at least
            // its first bonus active.
            if (character.ItemSetInfo.GetUsedCount(ItemDataTable.instance.GetSetItemIndices((int)used)) > 2)
            {
                found = (int)used;
                break;
            }
        }
        if (found < 0)
            return;
        m_SelectedItemSetIndex = found;
        // The list scrolls by group, and a group names up to four sets, so the set is first turned
        // into its group's position. If the third group holds sets 21 to 24, set 23 gives 2.
        int group = m_GroupDatas.FindIndex(g => g.SetIndex01 == found || g.SetIndex02 == found || g.SetIndex03 == found || g.SetIndex04 == found);
        if (group < 0)
            return;
        if (m_ScrollView.IsAlive())
        {
            m_ScrollView!.Ensure(group);
            m_ScrollView.UpdateRect(true);
        }
        UpdateView_SelectedItemInfo(found);
    }

    private static void Show(Component? widget, bool shown)
    {
        // Accepts a widget that is null or already destroyed and skips it; otherwise its whole
        // scene object is switched, children included.
        if (widget.IsAlive())
            widget!.SceneObject.SetActive(shown);
    }
}
