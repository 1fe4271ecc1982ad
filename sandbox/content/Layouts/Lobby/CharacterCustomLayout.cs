using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using Share;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Lobby;

/// <summary>
/// The customisation screen over the lobby scene: a panel at the left with the face and the hair choices, and Cancel
/// and Create under it, so that the staged model at the right stays in view.
/// </summary>
public static class CharacterCustomLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_CharacterCustom", Build, Sample) with
    {
        OverScene = new StagedScene(Scenes.CreateCharacterScene.SceneName, "Archer", SampleFace + 1, SampleHair + 1,
            () => LobbyPieces.PreviewParts(SampleClass, withHelmet: false), () => LobbyPieces.CreationPreview(SampleClass, custom: true)),
    };

    /// <summary>The class the sample customises and the face and hair choices it shows selected, counted from 0.</summary>
    private const int SampleClass = SystemDefine.CharacterID.Archer, SampleFace = 1, SampleHair = 0;

    private const float SlotSize = 84;
    private const int SlotsPerRow = 4;
    private const float PanelWidth = SlotsPerRow * (SlotSize + 2 * Theme.Space.S) + 2 * Theme.Space.XL;

    private static SceneObject Build()
    {
        var root = Overlay<UI_CharacterCustom>(UIFrame.Layer.USER, custom =>
        {
            var side = Panel(
                Title("외형 꾸미기"),
                Divider(),
                Section("얼굴").Named("FaceTitle"),
                custom.m_CustomPanels.m_PanelFace = Choices(E_CHARACTER_FORM.FACE, "Face", rows: 1),
                Section("헤어").Named("HairTitle"),
                custom.m_CustomPanels.m_PanelHair = Choices(E_CHARACTER_FORM.HAIR, "Hair", rows: 1));
            // The panel stands on the buttons, so that the choices and the two buttons read as one column.
            side.RectTransform.Pin(Vector2.Zero, new Vector2(PanelWidth, 0), new Vector2(Theme.Space.XL, Theme.Space.XXL + Theme.Size.ButtonHeight + Theme.Space.M));
            side.SceneObject.Name = "Choices";
            var fitter = side.SceneObject.AddComponent<ContentFitter>();
            fitter.VerticalFit = ContentFitter.FitMode.PreferredSize;
            var buttons = Row(Theme.Space.L,
                (custom.m_Buttons.m_ButtonCancel = Button("취소", custom.btnCancel_Click).Unwired().Named("CustomCancel")).Flexible(),
                (custom.m_Buttons.m_ButtonOk = PrimaryButton("캐릭터 생성", custom.btnOk_Click).Unwired().Named("CustomCreate")).Flexible(2));
            buttons.SceneObject.Name = "Buttons";
            // Under the panel, as wide as it: every control stays left of the model, none over it.
            ((RectTransform)buttons.Transform).Pin(Vector2.Zero, new Vector2(PanelWidth, Theme.Size.ButtonHeight), new Vector2(Theme.Space.XL, Theme.Space.XXL));
            // The edges of the stage fall into shadow behind the panel and the buttons; the model stands in the light.
            var shade = LobbyPieces.FullScreen("Shade", UiSpriteCatalog.Vignette, Theme.Backdrop.WithAlpha(0.7f));
            var area = Node("Area");
            area.Rect().Stretch();
            Adopt(area, [shade, side, buttons]);
            return area.Rect();
        });
        // A page of the lobby: its popups, the name dialog among them, come over it.
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.PAGE;
        return root;
    }

    /// <summary>A body part's heading over its choices: gold, a size above the captions.</summary>
    private static Label Section(string text)
    {
        var label = Label(text, Theme.FontSize.Body, Theme.Gold);
        label.FontStyle = FontStyle.Bold;
        return label;
    }

    /// <summary>A panel of one body part's choices; its cell templates sit outside it so that only real slots count.</summary>
    private static UI_CustomizeItems Choices(E_CHARACTER_FORM part, string name, int rows)
    {
        var node = Node(name, typeof(UI_CustomizeItems));
        var panel = node.GetComponent<UI_CustomizeItems>()!;
        panel.m_partsType = part;
        var view = ScrollView(ChoiceSlot, new Vector2(SlotSize, SlotSize), SlotsPerRow, rows, out var templates);
        panel.m_uiCustomPartsScrollView = view;
        var group = Node(name + "Group", typeof(ColumnLayout));
        var column = group.GetComponent<ColumnLayout>()!;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        Adopt(node, [view]);
        node.Rect().Stretch();
        Adopt(group, [node.Rect()]);
        templates.Transform.SetParent(group.Transform, worldPositionStays: false);
        var hint = view.SceneObject.GetComponent<LayoutHint>()!;
        var outer = node.AddComponent<LayoutHint>();
        outer.MinWidth = outer.PreferredWidth = hint.PreferredWidth;
        outer.MinHeight = outer.PreferredHeight = hint.PreferredHeight;
        return panel;
    }

    /// <summary>One choice: a framed icon that a gold frame marks when it is the chosen one.</summary>
    private static Component ChoiceSlot()
    {
        var node = Node("Choice", typeof(UI_CustomizeItemSlot), typeof(Button));
        var slot = node.GetComponent<UI_CustomizeItemSlot>()!;
        var frame = Picture(node, UiSpriteCatalog.SlotEmpty);
        frame.RaycastTarget = true;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = frame;
        button.Colors = Theme.ButtonStates;
        button.OnClick.Bind(slot.OnClick);
        slot.m_Button = button;
        // The gold plate of the chosen slot lies under the icon.
        var select = Node("Select");
        slot.m_imageSelect = Picture(select, UiSpriteCatalog.ButtonPrimary);
        select.Transform.SetParent(node.Transform, worldPositionStays: false);
        select.Rect().Stretch(Theme.Space.XS);
        select.SetActive(false);
        var icon = Node("Icon");
        slot.m_imageIcon = Picture(icon, CustomizePainter.Face(1));
        icon.Transform.SetParent(node.Transform, worldPositionStays: false);
        var inner = icon.Rect().Stretch();
        inner.AnchorMin = new Vector2(0.1f, 0.1f);
        inner.AnchorMax = new Vector2(0.9f, 0.9f);
        return frame;
    }

    private static void Sample(SceneObject copy)
    {
        var custom = copy.GetComponent<UI_CharacterCustom>()!;
        Fill(custom.m_CustomPanels.m_PanelFace!, CustomizePainter.FaceCount, CustomizePainter.Face, selected: SampleFace);
        Fill(custom.m_CustomPanels.m_PanelHair!, CustomizePainter.HairCount, CustomizePainter.Hair, selected: SampleHair);
    }

    private static void Fill(UI_CustomizeItems panel, int count, Func<int, string> icon, int selected)
    {
        panel.ResetSlots(count);
        var slots = panel.Slots();
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].m_imageIcon!.Sprite = UiSprites.Find(icon(i + 1));
            slots[i].SetSelected(i == selected);
        }
    }
}
