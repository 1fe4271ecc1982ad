/*
 * Builds the vigor popup and fills a sample copy of it. Build lays out one column and, on the way,
 * stores the labels, buttons and marks in the fields of UI_VigorReset. Tiers, ResetButton and
 * Recovery build the pieces that need more than one call and set their results on the same
 * component or hand them back. Sample reads those fields from a copy, so it relies on Build having
 * set them.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Menus;

/// <summary>The vigor popup: the points over the capacity, one mark per tier, the resets used today and their price.</summary>
public static class VigorResetLayout
{
    /// <summary>The tiers of the sample vigor table, one mark each.</summary>
    private const int TIERS = 4;

    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_VigorReset", Build, Sample);

    /// <summary>
    /// The assignments sit inside the layout expression: a piece is stored in its field and passed
    /// on as a child in one step. Recovery goes through Also because it needs the finished amount
    /// row as its parent.
    /// </summary>
    private static SceneObject Build() =>
        Popup<UI_VigorReset>(560, vigor => Column(Theme.Space.L,
            Title("활력"),
            Row(Theme.Space.S,
                vigor.m_VigorAmount = Label("", Theme.FontSize.Display, Theme.GoldBright, TextAnchor.MiddleRight).Named("Amount"),
                vigor.m_VigorAmountMax = Label("", Theme.FontSize.Heading, Theme.TextMuted).Named("AmountMax"))
                .Also(amount => vigor.m_RecoveryEffect = Recovery(amount.SceneObject)),
            Tiers(vigor),
            Divider(),
            Row(Theme.Space.M,
                Caption("오늘 초기화"),
                vigor.m_VigorResetCount = Label().Named("ResetCount"),
                vigor.m_VigorResetCountMax = Caption().Named("ResetCountMax"),
                Spacer(),
                Caption("비용"),
                vigor.m_VigorResetCost = Price("ruby").Named("ResetCost").Sized(width: 90)),
            Row(Theme.Space.L,
                vigor.m_Close = Button("닫기", vigor.OnClick_Close).Unwired().Named("Close"),
                ResetButton(vigor))));

    /// <summary>The burst over the points when a reset has filled them.</summary>
    private static UIEffectLoader Recovery(SceneObject amount)
    {
        var node = Node("FxRecovery", typeof(UIEffectLoader));
        node.Transform.SetParent(amount.Transform, worldPositionStays: false);
        // Takes the effect out of the row's layout, or it would claim a place beside the two
        // labels. The pin below holds it at the row's centre instead.
        Element(node).IgnoreLayout = true;
        node.Rect().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero);
        var loader = node.GetComponent<UIEffectLoader>()!;
        loader.m_name = Effects.UIEffectTemplates.LevelUp;
        loader.m_duration = 1.2f;
        return loader;
    }

    /// <summary>
    /// Runs the action on the piece and returns that same piece, so a side step fits into a layout
    /// expression without a local variable.
    /// </summary>
    private static T Also<T>(this T piece, Action<T> then)
    {
        then(piece);
        return piece;
    }

    /// <summary>One mark per tier: lit for the tier the points are in, dim for the others.</summary>
    private static RowLayout Tiers(UI_VigorReset vigor)
    {
        // The arrays are parallel: healthy[i] and weak[i] are the two stars of the mark named
        // "Tier" + (i + 1), so index 0 is Tier1 and index 3 is Tier4.
        var healthy = new SceneObject[TIERS];
        var weak = new SceneObject[TIERS];
        var marks = new Component[TIERS];
        for (int i = 0; i < TIERS; i++)
        {
            var lit = Picture(Node("Healthy"), "star", Theme.GoldBright).Sized(48, 48);
            var dim = Picture(Node("Weak"), "star", Theme.TextDisabled).Sized(48, 48);
            healthy[i] = lit.SceneObject;
            weak[i] = dim.SceneObject;
            // A mark starts dim. Lighting it takes two switches, lit on and dim off, or both stars
            // stand side by side in the row.
            lit.SceneObject.SetActive(false);
            marks[i] = Row(0, lit, dim).Named("Tier" + (i + 1));
        }
        vigor.m_VigorConditions_Healthy = healthy;
        vigor.m_VigorConditions_Weak = weak;
        return Row(Theme.Space.L, marks).Named("Tiers");
    }

    /// <summary>The reset button with the dimmed plate laid over it while no reset is left today.</summary>
    private static Button ResetButton(UI_VigorReset vigor)
    {
        var button = vigor.m_VigorReset = PrimaryButton("초기화", vigor.OnClick_Reset).Unwired().Named("Reset");
        var plate = Node("Disabled");
        vigor.m_VigorResetDisabled = Picture(plate, UiSpriteCatalog.ButtonDisabled);
        plate.Transform.SetParent(button.Transform, worldPositionStays: false);
        // Without this the stretch below would compete with any layout on the button; the plate
        // has to cover it from edge to edge.
        Element(plate).IgnoreLayout = true;
        plate.Rect().Stretch();
        plate.SetActive(false);
        return button;
    }

    private static void Sample(SceneObject copy)
    {
        var vigor = copy.GetComponent<UI_VigorReset>()!;
        vigor.m_VigorAmount!.Text = "35";
        vigor.m_VigorAmountMax!.Text = "/200";
        // Index 1 is Tier2: its two stars swap, and the other three marks stay dim as Tiers left
        // them.
        vigor.m_VigorConditions_Weak[1].SetActive(false);
        vigor.m_VigorConditions_Healthy[1].SetActive(true);
        vigor.m_VigorResetCount!.Text = "1";
        vigor.m_VigorResetCountMax!.Text = "/3";
        vigor.m_VigorResetCost!.Text = "40";
    }
}
