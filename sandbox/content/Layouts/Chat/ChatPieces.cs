using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Chat;

/// <summary>What the chat window and the compact panel share: a recycled list of one-line rows with a bar at its side, and the hidden text that decides where lines break.</summary>
internal static class ChatPieces
{
    public const string ScrollbarName = "Scrollbar Vertical";
    public const float BarWidth = 8;

    /// <summary>
    /// A recycled list of <paramref name="rows"/> rows of <paramref name="rowWidth"/>, each a row component from
    /// <paramref name="makeRow"/> holding one label of <paramref name="fontSize"/>; the bar is named so the screens find it.
    /// </summary>
    public static UI_ScrollViewTemplate List<TRow>(float rowWidth, float rowHeight, int rows, float fontSize, Action<TRow, Label> makeRow)
        where TRow : Component
    {
        var list = RecyclingList(() =>
        {
            var row = Node("Line", typeof(TRow));
            var text = LineLabel(fontSize);
            text.Transform.SetParent(row.Transform, worldPositionStays: false);
            text.RectTransform.Stretch();
            makeRow(row.GetComponent<TRow>()!, text);
            return row.Rect();
        }, new Vector2(rowWidth, rowHeight), rows, spacing: 0);
        var scroll = list.GetComponent<ScrollArea>()!;
        scroll.VerticalScrollbar = Bar(list.SceneObject);
        return list;
    }

    /// <summary>A text one line high that never wraps, so a broken line stays one row.</summary>
    public static Label LineLabel(float fontSize)
    {
        var text = Label("", fontSize, Theme.Text);
        text.HorizontalOverflow = LineWrap.Overflow;
        text.VerticalOverflow = LineOverflow.Overflow;
        text.SceneObject.AddComponent<Outline>();
        return text;
    }

    /// <summary>The hidden text whose parent's width, <paramref name="width"/>, is where the screen breaks its lines.</summary>
    public static Label MeasureBlock(SceneObject parent, float width, float fontSize)
    {
        var holder = Node("Measure");
        holder.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Element(holder).IgnoreLayout = true;
        holder.Rect().Pin(Vector2.Zero, new Vector2(width, fontSize * 2));
        var text = LineLabel(fontSize);
        text.Transform.SetParent(holder.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        holder.SetActive(false);
        return text;
    }

    private static Scrollbar Bar(SceneObject list)
    {
        var bar = Node(ScrollbarName, typeof(Scrollbar));
        Picture(bar, UiSpriteCatalog.GaugeBack).RaycastTarget = true;
        bar.Transform.SetParent(list.Transform, worldPositionStays: false);
        Element(bar).IgnoreLayout = true;
        var rect = bar.Rect();
        rect.AnchorMin = new Vector2(1, 0);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(BarWidth, 0);
        var handle = Node("Handle");
        // A gold thumb, filled, so the bar never reads as an empty outline when the list fits.
        Picture(handle, UiSpriteCatalog.GaugeFill, Theme.Gold);
        handle.Transform.SetParent(bar.Transform, worldPositionStays: false);
        handle.Rect().Stretch();
        var scrollbar = bar.GetComponent<Scrollbar>()!;
        scrollbar.HandleRect = handle.Rect();
        scrollbar.BarDirection = Scrollbar.Direction.BottomToTop;
        return scrollbar;
    }
}
