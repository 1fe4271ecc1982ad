using System.Numerics;
using Hearth;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Notices;

/// <summary>The reconnection notice: one line below the middle of the screen, in the colour its caller picks.</summary>
public static class TryReconnectLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(UI_TryReconnect.LAYOUT_NAME, Build, Sample);

    // On the dark band of the field's notices, between its gold hairlines, so that the hot red line reads over the field.
    private static SceneObject Build() =>
        Overlay<UI_TryReconnect>(UIFrame.Layer.SYSTEM, notice =>
            BandStrip(out notice.m_TextBoxMessage, new Vector2(0.5f, 0.3f), Width, UI_TryReconnect.Color_Normal));

    private const float Width = 900;

    private static void Sample(SceneObject copy)
    {
        var text = copy.GetComponent<UI_TryReconnect>()!.m_TextBoxMessage!;
        text.Text = "서버와 다시 연결하는 중입니다… (2/3)";
        text.Color = UI_TryReconnect.Color_Hot;
    }
}
