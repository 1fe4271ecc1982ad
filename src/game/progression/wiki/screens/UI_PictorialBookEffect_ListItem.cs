using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel;

/// <summary>One set group of the set-effect list: its name and its four sets, of grades 3 to 6.</summary>
[Authored]
public class UI_PictorialBookEffect_ListItem : Behaviour
{
    public const int SET_COUNT = 4;
    public const int FIRST_SET_GRADE = 3;

    public Label? m_TextName;
    public UI_ItemSlotHolder? m_Item01;
    public UI_ItemSlotHolder? m_Item02;
    public UI_ItemSlotHolder? m_Item03;
    public UI_ItemSlotHolder? m_Item04;

    [NotAuthored] public int[] m_CurrentSetItemIndices = new int[SET_COUNT];

    public event Action<int> OnClick = static _ => { };

    private readonly Action<ItemClientData?>[] m_holderClicks = new Action<ItemClientData?>[SET_COUNT];
    private bool m_wired;

    public UI_ItemSlotHolder?[] Holders => [m_Item01, m_Item02, m_Item03, m_Item04];

    protected override void Start() => WireHolders();

    protected override void OnDestroy()
    {
        if (!m_wired)
            return;
        var holders = Holders;
        for (int k = 0; k < SET_COUNT; k++)
        {
            if (holders[k].IsAlive())
                holders[k]!.ClearOnClick(m_holderClicks[k]);
        }
    }

    /// <summary>A press on holder k raises <see cref="OnClick"/> with the k-th set of the group shown.</summary>
    private void WireHolders()
    {
        if (m_wired)
            return;
        m_wired = true;
        var holders = Holders;
        for (int k = 0; k < SET_COUNT; k++)
        {
            int column = k;
            m_holderClicks[k] = _ => OnClick(m_CurrentSetItemIndices[column]);
            if (holders[k].IsAlive())
                holders[k]!.SetOnClick(m_holderClicks[k]);
        }
    }

    /// <summary>The group's name and one entry per set column, marked new, applied, selected and enabled.</summary>
    public void UpdateView(ItemSetGroupData group, int appliedSetIndex, int selectedSetIndex, CharacterObjectData? character)
    {
        WireHolders();
        if (m_TextName.IsAlive())
            m_TextName!.Text = group.Name;
        int[] sets = [group.SetIndex01, group.SetIndex02, group.SetIndex03, group.SetIndex04];
        var holders = Holders;
        for (int k = 0; k < SET_COUNT; k++)
        {
            m_CurrentSetItemIndices[k] = sets[k];
            if (holders[k].IsAlive())
                holders[k]!.UpdateView(BuildEntry(group, sets[k], FIRST_SET_GRADE + k, appliedSetIndex, selectedSetIndex, character));
        }
    }

    public static ItemClientData BuildEntry(ItemSetGroupData group, int setIndex, int grade, int appliedSetIndex, int selectedSetIndex, CharacterObjectData? character)
    {
        var entry = ItemClientData.Create();
        entry.SetItem_GroupIndex = group.Index;
        entry.SetItem_Index = setIndex;
        entry.SetItem_Grade = grade;
        entry.SetItem_New = IndicatorManager.ItemSetIndicatorInformation?.IsNewItemSet((uint)setIndex) ?? false;
        // Set 0 fills a group's unused columns and stands for no set applied: it is never the applied one.
        entry.SetItem_Applied = setIndex >= 1 && setIndex == appliedSetIndex;
        entry.SetItem_Selected = setIndex == selectedSetIndex;
        entry.Setitem_Enabled = character is not null
            && character.ItemSetInfo.GetUsedCount(ItemDataTable.instance.GetSetItems(setIndex)) >= UI_PictorialBookEffect_List.ENABLE_PIECE_COUNT;
        return entry;
    }
}
