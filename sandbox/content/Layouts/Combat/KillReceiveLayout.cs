using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>A kill reward on the left of the field screen, above the joystick and clear of the skill pad: the experience over the gold, each after its mark, on a gold-trimmed plate.</summary>
public static class KillReceiveLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_Kill_Receive", Build, Sample) with { OverWorld = true };

    private static SceneObject Build()
    {
        var root = Overlay<UI_Kill_Receive>(UIFrame.Layer.USER, popup =>
        {
            popup.m_EXPText = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleRight).Flexible();
            popup.m_GoldText = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight).Flexible();
            foreach (var text in new[] { popup.m_EXPText, popup.m_GoldText })
            {
                text.FontStyle = FontStyle.Bold;
                text.SceneObject.AddComponent<Outline>();
            }
            // Each figure after its painted mark, on the theme's popup plate with its gold trim and corner gems.
            var panel = Panel(Amount("spark", Theme.GoldBright, popup.m_EXPText), Divider(), Amount("gold", Color.White, popup.m_GoldText));
            panel.Sprite = UiSprites.Find(UiSpriteCatalog.Popup);
            var column = panel.SceneObject.GetComponent<ColumnLayout>()!;
            column.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.M, Theme.Space.M);
            column.Spacing = Theme.Space.XS;
            panel.SceneObject.Name = "Frame";
            // In the gap between the radar's area name and the joystick, clear of both.
            panel.RectTransform.Pin(new Vector2(0.16f, 0.4f), new Vector2(220, 0));
            var fitter = panel.SceneObject.GetComponent<ContentFitter>();
            if (!fitter.IsAlive())
                fitter = panel.SceneObject.AddComponent<ContentFitter>();
            fitter.VerticalFit = ContentFitter.FitMode.PreferredSize;
            return panel.RectTransform;
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root.Animated();
    }

    private const float MarkSize = 24;

    /// <summary>A figure with its mark on its left: the experience's spark or the gold coin.</summary>
    private static Component Amount(string icon, Color tint, Label figure)
    {
        var mark = Node("Mark", typeof(LayoutHint));
        var hint = mark.GetComponent<LayoutHint>()!;
        hint.MinWidth = hint.PreferredWidth = hint.MinHeight = hint.PreferredHeight = MarkSize;
        Picture(mark, icon, tint);
        var row = Row(Theme.Space.S, mark.Rect(), figure);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return row;
    }

    private static void Sample(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_Kill_Receive>()!;
        popup.Enabled = false;
        popup.m_EXPText!.Text = "1,250<size=12> EXP</size>";
        popup.m_GoldText!.Text = "340<size=12> GOLD</size>";
    }
}
