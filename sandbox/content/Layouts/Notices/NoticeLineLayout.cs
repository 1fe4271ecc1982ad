using System.Numerics;
using Hearth;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Notices;

/// <summary>The notice line that fades on its own, on a plate above the middle of the screen.</summary>
public static class NoticeLineLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(UI_NMessageLine.LAYOUT_NAME, Build, Sample) with { OverWorld = true };

    private static SceneObject Build() =>
        Overlay<UI_NMessageLine>(UIFrame.Layer.SYSTEM, line =>
            line.m_backImage = NoticeStrip(out line.m_uiMessage, UiSpriteCatalog.Panel, new Vector2(0.5f, 0.62f), 720, Theme.Text));

    private static void Sample(SceneObject copy) =>
        copy.GetComponent<UI_NMessageLine>()!.m_uiMessage!.Text = "던전 티켓이 부족하여 입장할 수 없습니다.";
}
