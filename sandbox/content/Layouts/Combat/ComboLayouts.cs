using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>
/// The combo counter, which has nothing to draw of its own, and its display right of the screen's middle, beside the
/// action pad's top: the running count in golden digits with "HITS" beside it and the rating badge below. It keeps out
/// of the right column, which the equipment offer's card and a full party's panel fill down to the pad, and stands
/// under the target frame and the conflict panels and over the message ticker's lines.
/// </summary>
public static class ComboLayouts
{
    public static LayoutRecipe Calculator { get; } = LayoutRecipe.Of("UI_Combo_Calculator", BuildCalculator, SampleCalculator) with { OverWorld = true };

    public static LayoutRecipe Display { get; } = LayoutRecipe.Of("UI_ComboDamage", BuildDisplay, SampleDisplay) with { OverWorld = true };

    private const int DigitCount = 5;

    /// <summary>
    /// The display's top edge, from the screen's top: level with the action pad's top button, below the tallest
    /// conflict panel under the target frame, so that the badge ends above the ticker's first line.
    /// </summary>
    private const float Top = 358;

    /// <summary>The count over the badge, which overlaps it a little.</summary>
    private const float Spacing = -4;

    private static readonly Vector2 Size = new(300, DamagePainter.ComboDigitHeight + Spacing + DamagePainter.BadgeHeight);

    /// <summary>
    /// The display's right edge, from the screen's: in line with the target frame's, left of the action pad's buttons.
    /// The count and the badge keep to that edge, so a longer count grows to the left, towards the screen's middle.
    /// </summary>
    private const float RightEdge = UIManager.WIDTH - (TargetStatusLayout.SlotLeft + TargetStatusLayout.Width);

    private static readonly Vector2 CalculatorSize = new(10, 10);

    private static SceneObject BuildCalculator() =>
        HudFrames.Pinned("UI_Combo_Calculator", new Vector2(0.5f, 0.5f), CalculatorSize, typeof(UI_Combo_Calculator));

    private static SceneObject BuildDisplay()
    {
        var root = HudFrames.Pinned("UI_ComboDamage", Vector2.One, Size, typeof(UI_ComboCount), typeof(Animator));
        // Pivot in the middle: the motion child, at rest at the root's pivot, then covers the root.
        root.Rect().Pivot = new Vector2(0.5f, 0.5f);
        root.Rect().AnchoredPosition = new Vector2(-(RightEdge + Size.X / 2), -(Top + Size.Y / 2));
        var display = root.GetComponent<UI_ComboCount>()!;

        var motion = Node(CombatMotions.MotionNode, typeof(ColumnLayout));
        motion.Transform.SetParent(root.Transform, worldPositionStays: false);
        motion.Rect().Stretch();
        var column = motion.GetComponent<ColumnLayout>()!;
        column.ChildAlignment = TextAnchor.UpperRight;
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        column.Spacing = Spacing;

        var count = Node("Count", typeof(RowLayout));
        count.Transform.SetParent(motion.Transform, worldPositionStays: false);
        count.Rect().SizeDelta = new Vector2(300, DamagePainter.ComboDigitHeight);
        var row = count.GetComponent<RowLayout>()!;
        row.ChildAlignment = TextAnchor.LowerRight;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        row.Spacing = -8;
        display.m_numberImages = [.. Enumerable.Range(0, DigitCount).Select(i => (Image?)Sized(count, "Digit" + i, "Damage_Combo0", DamagePainter.ComboDigitWidth, DamagePainter.ComboDigitHeight))];
        display.m_suffix = Sized(count, "Suffix", DamagePainter.ComboSuffix, DamagePainter.ComboDigitWidth, DamagePainter.ComboDigitHeight);
        display.m_suffix.SceneObject.SetActive(false);
        Sized(count, "Hits", "Damage_Combo_Hits", DamagePainter.HitsWidth, DamagePainter.HitsHeight);

        display.m_comboLevel = Sized(motion, "Badge", "Damage_Combo_Cool", DamagePainter.BadgeWidth, DamagePainter.BadgeHeight);
        display.m_comboLevel.SceneObject.SetActive(false);

        string[] images = [.. Enumerable.Range(0, DigitCount).Select(i => "Motion/Count/Digit" + i), "Motion/Count/Suffix", "Motion/Count/Hits", "Motion/Badge"];
        root.GetComponent<Animator>()!.RuntimeAnimatorController = CombatMotions.ComboCount("UI_ComboDamage_Motion", images);
        return root;
    }

    private static Image Sized(SceneObject parent, string name, string sprite, float width, float height)
    {
        var node = Node(name);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.Rect().SizeDelta = new Vector2(width, height);
        return Picture(node, sprite);
    }

    /// <summary>
    /// The gallery's counter as play shows it: it draws nothing itself, so it holds the display it drives, in the middle
    /// of a chain, at the display's own place on the screen, which lies from the counter's box in the screen's middle.
    /// </summary>
    private static void SampleCalculator(SceneObject copy)
    {
        copy.GetComponent<UI_Combo_Calculator>()!.Enabled = false;
        var display = BuildDisplay();
        display.Transform.SetParent(copy.Transform, worldPositionStays: false);
        var corner = new Vector2(UIManager.WIDTH - CalculatorSize.X, UIManager.HEIGHT - CalculatorSize.Y) / 2;
        display.Rect().AnchoredPosition += corner;
        SampleDisplay(display);
    }

    private static void SampleDisplay(SceneObject copy)
    {
        var display = copy.GetComponent<UI_ComboCount>()!;
        display.Enabled = false;
        copy.GetComponent<Animator>()!.Enabled = false;
        const string text = "27";
        for (int i = 0; i < display.m_numberImages.Length; i++)
        {
            var image = display.m_numberImages[display.m_numberImages.Length - 1 - i]!;
            image.SceneObject.SetActive(i < text.Length);
            if (i < text.Length)
                image.Sprite = UiSprites.Find("Damage_Combo" + text[text.Length - 1 - i]);
        }
        display.m_comboLevel!.SceneObject.SetActive(true);
        display.m_comboLevel.Sprite = UiSprites.Find(UI_ComboCount.RatingSprite(27)!);
    }
}
