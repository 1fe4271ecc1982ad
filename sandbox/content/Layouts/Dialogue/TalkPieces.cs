using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Dialogue;

/// <summary>
/// The pieces the full-screen talks share: the dimmed stage, three portrait slots standing on the text panel, the
/// panel with the speaker's name and the line, and the next and skip buttons.
/// </summary>
public static class TalkPieces
{
    public const float PanelWidth = 1120;
    public const float PanelHeight = 196;
    public const float PortraitWidth = 232;
    public const float PortraitHeight = 290;

    /// <summary>
    /// Where the used slots stand, from the screen's centre, for one, two and three portraits. A lone speaker stands
    /// over the panel's left end, above its name, and leaves the middle of the screen to the page or field it talks
    /// about.
    /// </summary>
    public static readonly float[] OnePortrait = [-380];
    public static readonly float[] TwoPortraits = [-300, 300];
    public static readonly float[] ThreePortraits = [-380, 0, 380];

    private static readonly Color Dimmed = new(0.62f, 0.62f, 0.66f, 1f);
    private static readonly Color Disabled = new(1f, 1f, 1f, 0f);

    /// <summary>Builds the stage, the slots and the panel under the window's root and fills the window's fields.</summary>
    public static void Stage(SceneObject root, UI_TalkMax talk, float panelWidth = PanelWidth, float panelOffsetX = 0)
    {
        var dim = Node("Dim");
        Picture(dim, UiSpriteCatalog.Scrim, Theme.Backdrop).RaycastTarget = true;
        dim.Transform.SetParent(root.Transform, worldPositionStays: false);
        dim.Rect().Stretch();

        var stage = Node("Portraits");
        stage.Transform.SetParent(root.Transform, worldPositionStays: false);
        stage.Rect().Stretch();
        // The portraits spread with the panel they stand on.
        float spread = panelWidth / PanelWidth;
        talk.m_NPCPosition1 = Placed(OnePortrait, spread, panelOffsetX);
        talk.m_NPCPosition2 = Placed(TwoPortraits, spread, panelOffsetX);
        talk.m_NPCPosition3 = Placed(ThreePortraits, spread, panelOffsetX);
        for (int i = 0; i < UI_TalkMax.SLOT_COUNT; i++)
            talk.m_NPCImageSlots[i] = Slot(stage, i, talk.m_NPCPosition3[i]);

        var panel = Node("Panel");
        Picture(panel, UiSpriteCatalog.Popup).RaycastTarget = true;
        panel.Transform.SetParent(root.Transform, worldPositionStays: false);
        panel.Rect().Pin(new Vector2(0.5f, 0f), new Vector2(panelWidth, PanelHeight), new Vector2(panelOffsetX, Theme.Space.L));

        var name = Label("", Theme.FontSize.Title, Theme.GoldBright);
        name.FontStyle = FontStyle.Bold;
        name.SceneObject.Name = "Name";
        name.Transform.SetParent(panel.Transform, worldPositionStays: false);
        name.RectTransform.Pin(new Vector2(0f, 1f), new Vector2(520, 40), new Vector2(Theme.Space.XXL, -Theme.Space.L));
        talk.m_npcNameText = name;

        var speech = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.UpperLeft);
        speech.LineSpacing = 1.25f;
        speech.SceneObject.Name = "Speech";
        speech.Transform.SetParent(panel.Transform, worldPositionStays: false);
        var area = speech.RectTransform.Stretch();
        area.OffsetMin = new Vector2(Theme.Space.XXL, Theme.Space.L);
        area.OffsetMax = new Vector2(-(Theme.Size.ButtonMinWidth + Theme.Space.XXL * 2), -(Theme.Space.L + 48));
        talk.m_npcSpeechText = speech;

        var next = PrimaryButton("다음", talk.OnNextButtonClicked).Named("Next");
        next.Transform.SetParent(panel.Transform, worldPositionStays: false);
        ((RectTransform)next.Transform).Pin(new Vector2(1f, 0f), new Vector2(Theme.Size.ButtonMinWidth, Theme.Size.ButtonHeight),
            new Vector2(-Theme.Space.XL, Theme.Space.XL));
        talk.m_nextButtonGameObj = next.SceneObject;

        // Skip stands on the panel over next, in the column the speech leaves free, so that the talk covers none of the
        // screen's own corner buttons with it.
        var skip = Button("건너뛰기", talk.OnSkipButtonClicked).Named("Skip");
        skip.Transform.SetParent(panel.Transform, worldPositionStays: false);
        ((RectTransform)skip.Transform).Pin(new Vector2(1f, 1f), new Vector2(Theme.Size.ButtonMinWidth, Theme.Size.ButtonHeight),
            new Vector2(-Theme.Space.XL, -Theme.Space.L));
        talk.m_skipButtonGameObj = skip.SceneObject;
    }

    private static float[] Placed(float[] positions, float spread, float by) => [.. positions.Select(p => p * spread + by)];

    /// <summary>A slot standing on the panel, its portrait with the scale, colour and move tweens and the shaker.</summary>
    private static UI_Quest_Talk_NPCImageSlot Slot(SceneObject stage, int index, float x)
    {
        var node = Node("Slot" + index, typeof(UI_Quest_Talk_NPCImageSlot));
        node.Transform.SetParent(stage.Transform, worldPositionStays: false);
        node.Rect().Pin(new Vector2(0.5f, 0f), new Vector2(PortraitWidth, PortraitHeight),
            new Vector2(x, PanelHeight));
        var portrait = Node("Portrait", typeof(Image), typeof(TweenUI_Scale), typeof(TweenUI_Color), typeof(TweenUI_Move), typeof(ShakerPosition));
        portrait.Transform.SetParent(node.Transform, worldPositionStays: false);
        portrait.Rect().Pin(new Vector2(0.5f, 0f), new Vector2(PortraitWidth, PortraitHeight));
        var image = portrait.GetComponent<Image>()!;
        image.RaycastTarget = false;
        image.Color = Disabled;
        var slot = node.GetComponent<UI_Quest_Talk_NPCImageSlot>()!;
        slot.m_npcImage = image;
        slot.m_normalColor = Color.White;
        slot.m_dimmedColor = Dimmed;
        slot.m_disableColor = Disabled;
        slot.m_tweenScale = portrait.GetComponent<TweenUI_Scale>();
        slot.m_tweenColor = portrait.GetComponent<TweenUI_Color>();
        slot.m_tweenMove = portrait.GetComponent<TweenUI_Move>();
        slot.m_shakerPos = portrait.GetComponent<ShakerPosition>();
        slot.m_shakerPos!.Enabled = false;
        return slot;
    }

    /// <summary>What the gallery shows: a line of the sample talk with its portraits in place, as the window sets them.</summary>
    public static void ShowSample(UI_TalkMax talk, string name, string text, params (int Slot, string Sprite, bool Focus)[] portraits)
    {
        talk.m_npcNameText!.Text = name;
        talk.m_npcSpeechText!.Text = text;
        var positions = portraits.Length switch { 1 => talk.m_NPCPosition1, 2 => talk.m_NPCPosition2, _ => talk.m_NPCPosition3 };
        for (int i = 0; i < portraits.Length; i++)
        {
            var (index, sprite, focus) = portraits[i];
            var slot = talk.m_NPCImageSlots[index]!;
            var rect = (RectTransform)slot.Transform;
            rect.AnchoredPosition = new Vector2(positions[i], rect.AnchoredPosition.Y);
            slot.m_npcImage!.Sprite = UiSprites.Find(sprite);
            slot.m_npcImage.Color = focus ? slot.m_normalColor : slot.m_dimmedColor;
            float scale = focus ? slot.m_npcImageNormalScale : slot.m_npcImageDimmedScale;
            slot.m_npcImage.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
