namespace Ostrel.UI;

/// <summary>A press on a tab node, offered to the tab's subscribers before the selection moves; any may cancel it.</summary>
public class TabClickEventArgs : EventArgs
{
    public bool Cancel { get; set; }

    public int OldIndex { get; set; }

    public int NewIndex { get; set; }
}
