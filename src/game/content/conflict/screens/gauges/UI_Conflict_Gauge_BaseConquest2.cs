/*
 * Narrows the base conquest panel to one base through MaxBaseGaugeCount, with its own help text
 * and height.
 */
using Hearth.Graph;

namespace Ostrel;

/// <summary>The single-base conquest panel.</summary>
[Authored]
public class UI_Conflict_Gauge_BaseConquest2 : UI_Conflict_Gauge_BaseConquest
{
    public new const int HELP_TEXT_ID = 7000013;

    public override int MaxBaseGaugeCount => 1;

    /// <summary>
    /// Needed beside the hidden constant, because the inherited property is bound to the base
    /// class's own value.
    /// </summary>
    public override string HelpMessage => TextDataTable.instance.GetText(HELP_TEXT_ID);

    public override float m_UIHeight => 116f;
}
