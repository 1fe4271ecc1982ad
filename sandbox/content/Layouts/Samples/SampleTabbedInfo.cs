using Hearth.Graph;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A stand-in popup for the built tabs: one page per tab, switched by the tab row; it fades and grows in.</summary>
[Authored]
public sealed class SampleTabbedInfo : UIPopupTweenSeq
{
    public UI_TabControl? m_tabs;

    public void OnClickClose() => Close();
}
