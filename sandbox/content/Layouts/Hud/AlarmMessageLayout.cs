using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The message ticker: four lines stacked 26 units apart below the screen's middle, the bottom one the newest. They
/// stand at the character's feet, below the quest list, between the direction pad and the skill buttons and above the chat line, where no
/// piece of the HUD lies; above the middle they ran under the quest list and the target frame, which hid their start.
/// </summary>
public static class AlarmMessageLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Alarm_Message", Build, Sample) with { OverWorld = true };

    private const int Lines = 4;
    private const float LineHeight = 26;
    private const float Width = 450;

    /// <summary>Units the band under a line reaches past each end of the line.</summary>
    private const float BandOverhang = 110;

    /// <summary>Units the lines' middle lies left of the screen's, so that they end short of the potion button.</summary>
    private const float Left = 55;

    /// <summary>Units from the screen's top down to the bottom of the newest line.</summary>
    private const float Bottom = 556;

    private static SceneObject Build()
    {
        var root = Overlay<UI_Alarm_Message>(UIFrame.Layer.USER, ticker =>
        {
            var area = Node("Lines");
            area.Rect().Pin(new Vector2(0.5f, 1f), new Vector2(Width, LineHeight * Lines), new Vector2(-Left, -(Bottom - LineHeight * Lines)));
            for (var i = 0; i < Lines; i++)
            {
                var line = Node("Line" + i, typeof(CanvasGroup));
                line.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
                line.Transform.SetParent(area.Transform, worldPositionStays: false);
                line.Rect().Pin(new Vector2(0.5f, 0), new Vector2(Width, LineHeight), new Vector2(0, i * LineHeight));
                // A dark band that fades out at its ends lies under each line and fades with it, so that a red
                // refusal reads over sunlit grass as well as a white notice does.
                var back = Node("Back");
                Picture(back, Sprites.UiSpriteCatalog.Band, Theme.PanelDeep.WithAlpha(0.6f));
                back.Transform.SetParent(line.Transform, worldPositionStays: false);
                // Wider than the line, since a long notice runs past it and the band's ends fade out.
                back.Rect().Stretch();
                back.Rect().OffsetMin = new Vector2(-BandOverhang, 1);
                back.Rect().OffsetMax = new Vector2(BandOverhang, -1);
                var text = Label("", Theme.FontSize.Body, Color.White, TextAnchor.MiddleCenter);
                text.HorizontalOverflow = LineWrap.Overflow;
                text.SceneObject.AddComponent<Outline>();
                text.Transform.SetParent(line.Transform, worldPositionStays: false);
                text.RectTransform.Stretch();
                ticker.m_Messages.Add(line.Rect());
                ticker.m_Texts.Add(text);
            }
            ticker.m_totalCount = Lines - 1;
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void Sample(SceneObject copy)
    {
        var ticker = copy.GetComponent<UI_Alarm_Message>()!;
        string[] messages = ["<color=#FF4747>지금은 귀환할 수 없습니다.</color>", "<color=#FFFFFF>주둔지에 도착하여 귀환 포인트가 활성화되었습니다.</color>", "<color=#FF4747>채집에 실패했습니다.</color>"];
        for (var i = 0; i < messages.Length; i++)
        {
            // The newest stands in the bottom slot.
            var line = ticker.m_Messages[messages.Length - 1 - i]!;
            line.SceneObject.SetActive(true);
            ticker.m_Texts[messages.Length - 1 - i]!.Text = messages[i];
        }
    }
}
