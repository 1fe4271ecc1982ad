using System.Numerics;
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A popup with a recycling list of a thousand rows.</summary>
public static class LongListLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("Sample_LongList", Build, Sample);

    private static SceneObject Build() =>
        Popup<SampleLongList>(width: 640, list => Column(Theme.Space.L,
            Title("보관함"),
            list.m_list = RecyclingList(SlotRow, new Vector2(560, Theme.Size.RowHeight), rowsShown: 5).Named("Rows"),
            Row(Theme.Space.L,
                list.m_status = Caption().Flexible(),
                list.m_picked = Caption())),
            list => list.OnClickClose);

    private static Hearth.UI.Image SlotRow()
    {
        var row = ListRow(
            ItemSlot().Sized(60, 60).Named("ItemSlot"),
            Column(Theme.Space.XS,
                Label().Named("Name"),
                Caption().Named("Detail")).Flexible());
        var slot = row.SceneObject.AddComponent<SampleListRow>();
        slot.m_slot = SampleData.Part<Hearth.UI.Image>(row.SceneObject, "ItemSlot");
        slot.m_name = SampleData.Part<Hearth.UI.Label>(row.SceneObject, "Name");
        slot.m_detail = SampleData.Part<Hearth.UI.Label>(row.SceneObject, "Detail");
        // The row's plate takes the press, so that a press on a row picks it rather than only grabbing the list.
        row.RaycastTarget = true;
        var button = row.SceneObject.AddComponent<Hearth.UI.Button>();
        button.OnClick.Bind(slot.OnClickRow);
        return row;
    }

    private static void Sample(SceneObject copy)
    {
        var list = copy.GetComponent<SampleLongList>()!;
        list.m_picked!.Text = "17번을 골랐습니다";
    }
}
