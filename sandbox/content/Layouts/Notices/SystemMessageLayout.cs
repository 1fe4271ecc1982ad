using System.Numerics;
using Hearth;
using Ostrel.Content.Layouts.Sprites;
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

    private static SceneObject Build() =>
        Overlay<UI_SystemMessage>(UIFrame.Layer.SYSTEM, message =>
        {
            // A dark band: on a band of light the gold line faded into bright grass and snow behind it.
            var strip = NoticeStrip(out message.m_txtMessage, UiSpriteCatalog.Panel, new Vector2(0.5f, 0.482f), Width, Theme.GoldBright);
            message.m_txtMessage.FontSize = Theme.FontSize.Body;
            return strip;
        });

    private static void Sample(SceneObject copy) =>
        copy.GetComponent<UI_SystemMessage>()!.m_txtMessage!.Text = "[시스템] 서쪽 요새에서 진영 분쟁이 시작되었습니다.";
}
