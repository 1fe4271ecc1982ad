using System.Numerics;
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Notices;

/// <summary>
/// The one system-notice line, in gold on a dark band across the middle of the screen: just below where a
/// conflict's panel ends and above a conflict's start banner, clear of the top bar's buttons, the quest list's and
/// the skill buttons.
/// </summary>
public static class SystemMessageLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_SystemMessage), Build, Sample) with { OverWorld = true };

    // Wide enough for the longest notice on one line in the body size, narrow enough to pass between the skill buttons.
    private const float Width = 680;

    /// <summary>As tall as the line with a little room above and below it.</summary>
    private const float Height = Theme.FontSize.Body + 2 * Theme.Space.M;

    /// <summary>
    /// How dark the band is in its middle. The band crosses the middle of the screen, where the character stands, so it
    /// shades the character rather than hiding it; the line's dark rim keeps it readable over bright grass and snow.
    /// </summary>
    private const float Shade = 0.6f;

    private static SceneObject Build() =>
        Overlay<UI_SystemMessage>(UIFrame.Layer.SYSTEM, message =>
        {
            var strip = BandStrip(out message.m_txtMessage, new Vector2(0.5f, 0.482f), Width, Theme.GoldBright);
            strip.Color = Theme.PanelDeep.WithAlpha(Shade);
            strip.RectTransform.SizeDelta = new Vector2(Width, Height);
            message.m_txtMessage.FontSize = Theme.FontSize.Body;
            // The band holds one line: a notice longer than the band shrinks to it rather than wrap out of it.
            Fitted(message.m_txtMessage, Theme.FontSize.Caption);
            return strip;
        });

    private static void Sample(SceneObject copy) =>
        copy.GetComponent<UI_SystemMessage>()!.m_txtMessage!.Text = "[시스템] 서쪽 요새에서 진영 분쟁이 시작되었습니다.";
}
