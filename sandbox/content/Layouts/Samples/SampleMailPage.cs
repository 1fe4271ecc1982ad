using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A stand-in page class for the list sample: a mailbox with tabs, a scrolling list and two actions.</summary>
[Authored]
public sealed class SampleMailPage : UIBase
{
    public Label? m_title;
    public Label? m_gold;
    public Label? m_gem;
    public ToggleGroup? m_tabs;
    public ScrollArea? m_list;
    public Label? m_count;

    public void OnClickBack() => SceneObject.SetActive(false);

    public void OnClickReceive() { }

    public void OnClickReceiveAll() { }

    public void OnClickDeleteRead() { }
}
