namespace Ostrel;

/// <summary>A list cell that draws the item it is dealt and reports presses with that item's index.</summary>
public interface IScrollViewSlot
{
    int DataIndex { get; set; }

    void UpdateView(ViewData data);

    void SetOnClickSlot(Action<int> onClick);

    void SetOnClickSlotSub(Action<int> onClick);
}
