using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The party match's two panels over the play screen: the wait for members, with its seconds and a stop button,
/// and the count into the matched dungeon or infiltration field.
/// </summary>
public static class PartyMatchLayouts
{
    public static LayoutRecipe Waiting { get; } = LayoutRecipe.Of(nameof(UI_PartyMatchWaiting), BuildWaiting, SampleWaiting) with { OverWorld = true };

    public static LayoutRecipe CountDown { get; } = LayoutRecipe.Of(nameof(UI_PartyEnterCountDown), BuildCountDown, SampleCountDown) with { OverWorld = true };

    private static SceneObject BuildWaiting()
    {
        var root = Overlay<UI_PartyMatchWaiting>(UIFrame.Layer.USER, panel =>
        {
            var title = Label("파티 매칭 중", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleLeft);
            panel.m_waitingTimeMessage = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleLeft).Named("WaitingTime");
            var texts = Column(Theme.Space.XS, title, panel.m_waitingTimeMessage).Flexible();
            var spinner = Node("Spinner");
            var glyph = Picture(spinner, "spinner", Theme.GoldBright).Sized(36, 36);
            var stop = Button("중지", panel.OnClickPartyMatchingCancel).Named("Cancel");
            var body = Panel(Row(Theme.Space.M, glyph, texts, stop)).Named("Body");
            // Along the top, between the character's panel and the shortcut buttons, clear of the quest list below.
            body.SceneObject.Rect().Pin(new Vector2(0.5f, 1), new Vector2(390, 80), new Vector2(50, -Theme.Space.S));
            return body.SceneObject.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static void SampleWaiting(SceneObject copy)
    {
        var panel = copy.GetComponent<UI_PartyMatchWaiting>()!;
        panel.Enabled = false;
        panel.m_waitingTimeMessage!.Text = string.Format(UI_PartyMatchWaiting.WAITING_TEXT, 12);
    }

    private static SceneObject BuildCountDown()
    {
        var root = Overlay<UI_PartyEnterCountDown>(UIFrame.Layer.USER, panel =>
        {
            // A dark band that fades out at its ends, between gold hairlines, as the other notices over the field,
            // under the medallion of the gateway the party is about to go through.
            return MedallionStrip(out panel.m_countDownMessage, NoticePainter.Gate, new Vector2(0.5f, 0.62f), 640);
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        return root;
    }

    private static void SampleCountDown(SceneObject copy) =>
        copy.GetComponent<UI_PartyEnterCountDown>()!.m_countDownMessage!.Text = string.Format(UI_PartyEnterCountDown.COUNT_MESSAGE_FOR_INDUN, 3);
}
