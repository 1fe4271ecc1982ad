using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dialogue;

/// <summary>The talk windows of the dialogue: the small speech bubble and the full-screen talk.</summary>
public static class TalkLayouts
{
    public static LayoutRecipe Min { get; } = LayoutRecipe.Of(EventSayManager.TALK_MIN_LAYOUT, BuildMin, SampleMin) with { OverWorld = true };

    public static LayoutRecipe Max { get; } = LayoutRecipe.Of(EventSayManager.TALK_MAX_LAYOUT, BuildMax, SampleMax);

    /// <summary>The talk of missions: the full-screen talk, its own window so that it never waits on a quest's.</summary>
    public static LayoutRecipe Mission { get; } = LayoutRecipe.Of("UI_Mission_TalkMax", BuildMission, SampleMission);

    public const float BubbleWidth = 460;

    private static SceneObject BuildMin()
    {
        var root = Overlay<UI_Quest_TalkMin>(UIFrame.Layer.USER, talk =>
        {
            var bubble = Node("Bubble");
            Picture(bubble, UiSpriteCatalog.Popup);
            var tap = bubble.AddComponent<Button>();
            tap.OnClick.Bind(talk.OnPointClick);
            bubble.GetComponent<Image>()!.RaycastTarget = true;
            // Low on the screen, just over the chat line: a popup centred on the screen keeps its buttons clear of the
            // bubble that talks over it.
            var rect = bubble.Rect().Pin(new Vector2(0.5f, 0.17f), new Vector2(BubbleWidth, 55));
            rect.Pivot = new Vector2(0.5f, 0f);
            talk.speechBubbleRect = rect;

            var name = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleLeft);
            name.FontStyle = FontStyle.Bold;
            name.HorizontalOverflow = LineWrap.Overflow;
            name.SceneObject.Name = "Name";
            talk.m_npcNameText = name;
            NameTag(name).Transform.SetParent(bubble.Transform, worldPositionStays: false);

            var speech = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleLeft);
            speech.SceneObject.Name = "Speech";
            speech.Transform.SetParent(bubble.Transform, worldPositionStays: false);
            var area = speech.RectTransform.Stretch();
            area.OffsetMin = new Vector2(30, Theme.Space.M);
            area.OffsetMax = new Vector2(-20, -Theme.Space.M);
            talk.m_npcSpeechText = speech;
            return rect;
        });
        // With the HUD: the bubble talks over the field, and popups and dialogs draw over it.
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    /// <summary>
    /// The speaker's name on a dark tab of its own width, set on the bubble's top edge, so that it reads over the
    /// field and over any window the bubble lies on.
    /// </summary>
    private static RowLayout NameTag(Label name)
    {
        var tag = Row(0, name.Sized(height: 28)).Named("NameTag");
        Picture(tag.SceneObject, UiSpriteCatalog.Popup);
        tag.Padding = new RectOffset(Theme.Space.M, Theme.Space.M, Theme.Space.XS, Theme.Space.XS);
        tag.SceneObject.AddComponent<ContentFitter>()!.HorizontalFit = ContentFitter.FitMode.PreferredSize;
        tag.SceneObject.Rect().Pin(new Vector2(0f, 1f), new Vector2(0, 36), new Vector2(Theme.Space.L, 28));
        return tag;
    }

    private static SceneObject BuildMax()
    {
        var root = Overlay<UI_Quest_TalkMax>(UIFrame.Layer.USER, talk => Node("Stage").Rect().Stretch());
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        TalkPieces.Stage(root, root.GetComponent<UI_Quest_TalkMax>()!);
        return root;
    }

    private static SceneObject BuildMission()
    {
        var root = Overlay<UI_Mission_TalkMax>(UIFrame.Layer.USER, talk => Node("Stage").Rect().Stretch());
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.POPUP;
        TalkPieces.Stage(root, root.GetComponent<UI_Mission_TalkMax>()!);
        return root;
    }

    private static void SampleMission(SceneObject copy) =>
        TalkPieces.ShowSample(copy.GetComponent<UI_Mission_TalkMax>()!, "보급관 하란",
            "첫 미션을 마쳤군. 이 정도 솜씨라면 들판 너머도 맡길 수 있겠어.", (0, "Portrait_Haran", true));

    private static void SampleMin(SceneObject copy)
    {
        var talk = copy.GetComponent<UI_Quest_TalkMin>()!;
        talk.m_npcNameText!.Text = "경비대장 세린";
        talk.m_npcSpeechText!.Text = "순찰 교대 시간이군. 곧 돌아오지.";
    }

    private static void SampleMax(SceneObject copy) =>
        TalkPieces.ShowSample(copy.GetComponent<UI_Quest_TalkMax>()!, "경비대장 세린",
            "그렇다면 환영한다. 성벽 밖 늑대 무리를 조심하도록. 해가 지면 성문을 닫으니, 그 전에 돌아오는 게 좋을 거다.",
            (0, "Portrait_Serin", true), (2, "Portrait_Haran", false));
}
