using Hearth.Graph;

namespace Ostrel.Content.Layouts.Samples;

/// <summary>A stand-in holder for the two alert windows of the static UIs, as the UI root places them.</summary>
[Authored]
public sealed class SampleAlerts : UIBase
{
    public UI_AlertWindow? m_alertWindow;
    public UI_AlertWindow? m_topAlertWindow;
}
