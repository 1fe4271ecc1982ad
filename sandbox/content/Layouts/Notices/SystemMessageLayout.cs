using System.Numerics;
using Hearth;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Notices;

/// <summary>The one system-notice line, in gold on a band of light near the top of the screen.</summary>
public static class SystemMessageLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_SystemMessage), Build, Sample);

    private static SceneObject Build() =>
        Overlay<UI_SystemMessage>(UIFrame.Layer.SYSTEM, message =>
            NoticeStrip(out message.m_txtMessage, UiSpriteCatalog.Header, new Vector2(0.5f, 0.8f), 900, Theme.GoldBright));

    private static void Sample(SceneObject copy) =>
        copy.GetComponent<UI_SystemMessage>()!.m_txtMessage!.Text = "[시스템] 서쪽 요새에서 진영 분쟁이 시작되었습니다.";
}
