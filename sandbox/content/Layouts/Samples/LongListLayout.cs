/*
 * Builds a popup around a recycling list whose rows are supplied by SampleLongList while it runs.
 * Build makes the frame and passes SlotRow as the maker of a row; SlotRow attaches a SampleListRow
 * and hands it the parts it later redraws. A press goes from the row's button to
 * SampleListRow.OnClickRow, which reports the row's data index to the handler it was given.
 */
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
            Divider(),
            Row(Theme.Space.L,
                list.m_status = Caption().Flexible(),
                list.m_picked = Caption())),
            list => list.OnClickClose);

    private static Hearth.UI.Image SlotRow()
    {
        var row = ListRow(
            ItemSlot().Sized(60, 60).Named("ItemSlot"),
            Column(Theme.Space.XS,
                Bold(Label().Named("Name")),
                Caption().Named("Detail")).Flexible(),
            Bold(Label("", color: Theme.GoldBright, alignment: TextAnchor.MiddleRight).Named("Power")));
        var slot = row.SceneObject.AddComponent<SampleListRow>();
        // The parts are looked up by the names given above. Part throws when no component of that
        // type sits on an object of that name, so change both places together.
        slot.m_slot = SampleData.Part<Hearth.UI.Image>(row.SceneObject, "ItemSlot");
        slot.m_name = SampleData.Part<Hearth.UI.Label>(row.SceneObject, "Name");
        slot.m_detail = SampleData.Part<Hearth.UI.Label>(row.SceneObject, "Detail");
        slot.m_power = SampleData.Part<Hearth.UI.Label>(row.SceneObject, "Power");
        // The row's plate takes the press, so that a press on a row picks it rather than only grabbing the list.
        row.RaycastTarget = true;
        var button = row.SceneObject.AddComponent<Hearth.UI.Button>();
        button.OnClick.Bind(slot.OnClickRow);
        return row;
    }

    private static Hearth.UI.Label Bold(Hearth.UI.Label label)
    {
        label.FontStyle = Hearth.UI.FontStyle.Bold;
        return label;
    }

    private static void Sample(SceneObject copy)
    {
        // The rows and the status line are left alone, since SampleLongList fills them itself once
        // it runs.
        var list = copy.GetComponent<SampleLongList>()!;
        list.m_picked!.Text = "17번을 골랐습니다";
    }
}
