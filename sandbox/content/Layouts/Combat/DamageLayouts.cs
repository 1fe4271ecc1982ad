using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Combat;

/// <summary>
/// The floating damage numbers: the manager with its colours by who hit whom, and the two number objects its rings
/// copy, one for what happens to the player (a little smaller) and one for everything else. A number bursts on the
/// struck one's upper body, under its name plate. Numbers belong to the world's layer, with the overhead plates, drawn
/// over those plates and under every frame of the HUD.
/// </summary>
public static class DamageLayouts
{
    /// <summary>Where the manager's sample stands a wolf the player strikes and the player it bites, in the window.</summary>
    private static readonly Vector2 FoeAt = new(0.36f, 0.3f), PlayerAt = new(0.64f, 0.34f);

    /// <summary>Where the numbers' own samples stand the one struck, on the road before the camera.</summary>
    private static readonly Vector2 StruckAt = new(0.47f, 0.3f);

    public static LayoutRecipe Manager { get; } = LayoutRecipe.Of("UI_DamageManager", BuildManager, SampleManager) with
    {
        OverWorld = true,
        Stage = [StagedActor.Beast("Wolf_Grey", FoeAt, 1.3f), StagedActor.Player("Warrior", PlayerAt)],
    };

    public static LayoutRecipe Number { get; } = LayoutRecipe.Of("UI_Damage", () => BuildNumber("UI_Damage", 1f, BodyHeight), SampleNumber) with
    {
        OverWorld = true,
        Stage = [StagedActor.Beast("Wolf_Grey", StruckAt, 1.3f)],
    };

    public static LayoutRecipe PlayerNumber { get; } = LayoutRecipe.Of("UI_Damage_Player", () => BuildNumber("UI_Damage_Player", 0.85f, BodyHeight), SamplePlayerNumber) with
    {
        OverWorld = true,
        Stage = [StagedActor.Player("Warrior", StruckAt)],
    };

    private const int DigitCount = 7;

    /// <summary>
    /// Metres from the top of the struck one's collider to the middle of its number: a little below it, at the head
    /// and shoulders, so that the number bursts on the body, under its name plate, and stays in the world's part of
    /// the screen rather than among the HUD's top rows, where the target frame stands over the player's head.
    /// </summary>
    private const float BodyHeight = -0.5f;

    /// <summary>Indexed by who hit whom: none, player on monster, monster on player, player's critical, ally on
    /// monster, monster on ally (also for blows between others), ally's critical, heal.</summary>
    private static readonly Color[] Colours =
    [
        Theme.Hex(0xd8d8d8),
        Theme.Hex(0xfff3d6),
        Theme.Hex(0xff5a46),
        Theme.Hex(0xffc23a),
        Theme.Hex(0xe6e6e6),
        Theme.Hex(0xc8c8c8),
        Theme.Hex(0xffd98a),
        Theme.Hex(0x5ef08c),
    ];

    private static SceneObject BuildManager()
    {
        var root = HudFrames.Pinned("UI_DamageManager", new Vector2(0.5f, 0.5f), new Vector2(100, 100), typeof(UI_DamageManager));
        var manager = root.GetComponent<UI_DamageManager>()!;
        manager.fonrColor = [.. Colours];
        return root;
    }

    /// <summary>
    /// A point-anchored box centred on the screen point of the actor; its "Motion" child is what the state machine
    /// scales and lifts, and its grid lines up sign, digits and suffix.
    /// </summary>
    private static SceneObject BuildNumber(string name, float scale, float height)
    {
        var root = HudFrames.Pinned(name, new Vector2(0.5f, 0.5f), new Vector2(320, DamagePainter.DigitHeight * scale), typeof(UI_Damage), typeof(Animator));
        var frame = root.GetComponent<UIFrame>()!;
        frame.m_uiLayer = UIFrame.Layer.OBJECT;
        frame.subLayer = UIFrame.SubLayer.NONE;
        // Over the overhead plates, which the world's layer places at the default order.
        frame.SiblingOrder = 1;
        var number = root.GetComponent<UI_Damage>()!;
        number.m_adjustHeightFromInspector = height;

        var motion = Node(CombatMotions.MotionNode, typeof(GridLayout));
        motion.Transform.SetParent(root.Transform, worldPositionStays: false);
        motion.Rect().Stretch();
        var grid = motion.GetComponent<GridLayout>()!;
        grid.CellSize = new Vector2(DamagePainter.DigitWidth * scale * 0.74f, DamagePainter.DigitHeight * scale);
        grid.Constraint = GridLayout.ConstraintMode.FixedRowCount;
        grid.ConstraintCount = 1;
        grid.ChildAlignment = TextAnchor.LowerCenter;
        number.layoutGroup = grid;

        number.m_effectSign = Part(motion, "Sign", "Damage_C_Avoid", enabled: false);
        number.m_effectSign.RectTransform.Pivot = new Vector2(1f, 0.5f);
        number.m_numberImages = [.. Enumerable.Range(0, DigitCount).Select(i => (Image?)Part(motion, "Digit" + i, "Damage_C0", enabled: i == DigitCount - 1))];
        number.m_suffix = Part(motion, "Suffix", DamagePainter.Suffix, enabled: false);
        foreach (var image in number.m_numberImages)
            image!.RectTransform.SizeDelta = grid.CellSize;

        var animator = root.GetComponent<Animator>()!;
        string[] images = [.. Enumerable.Range(0, DigitCount).Select(i => $"{CombatMotions.MotionNode}/Digit{i}"),
            $"{CombatMotions.MotionNode}/Sign", $"{CombatMotions.MotionNode}/Suffix"];
        animator.RuntimeAnimatorController = CombatMotions.DamageNumber(name + "_Motion", images);
        number.m_uiMotionAnimator = animator;
        return root;
    }

    /// <summary>One image of the number, left out of the grid while it is hidden.</summary>
    private static Image Part(SceneObject motion, string name, string sprite, bool enabled)
    {
        var node = Node(name, typeof(LayoutHint));
        node.Transform.SetParent(motion.Transform, worldPositionStays: false);
        var image = Picture(node, sprite);
        image.Enabled = enabled;
        node.GetComponent<LayoutHint>()!.IgnoreLayout = !enabled;
        return image;
    }

    /// <summary>
    /// The gallery's manager as play shows it: it draws nothing itself, so it holds numbers from both its rings where
    /// they rise from the ones struck: a critical blow over the wolf, the blow before it risen higher, and the wolf's
    /// bite over the player.
    /// </summary>
    private static void SampleManager(SceneObject copy)
    {
        Burst(copy, BuildNumber("UI_Damage", 1f, BodyHeight), FoeAt + new Vector2(0f, OverHead),
            number => Sample(number, 2_480, UI_Damage.EffectType.CRITICAL, Colours[3]));
        Burst(copy, BuildNumber("UI_Damage", 1f, BodyHeight), FoeAt + new Vector2(0.045f, 0.1f),
            number => Sample(number, 915, UI_Damage.EffectType.NONE, Colours[1]));
        Burst(copy, BuildNumber("UI_Damage_Player", 0.85f, BodyHeight), PlayerAt + new Vector2(0f, OverHead),
            number => Sample(number, 87, UI_Damage.EffectType.NONE, Colours[2]));
    }

    /// <summary>A number under the manager, centred on a point of the window; the manager sits at its middle.</summary>
    private static void Burst(SceneObject manager, SceneObject number, Vector2 at, Action<SceneObject> show)
    {
        number.Transform.SetParent(manager.Transform, worldPositionStays: false);
        Centre(number, at);
        show(number);
    }

    /// <summary>Centres a number, pinned at the middle of its parent, on a point of the window.</summary>
    private static void Centre(SceneObject number, Vector2 at) =>
        number.Rect().AnchoredPosition = new Vector2((at.X - 0.5f) * UIManager.WIDTH, (at.Y - 0.5f) * UIManager.HEIGHT);

    /// <summary>How far above the point a figure stands under its number bursts, as a share of the window's height.</summary>
    private const float OverHead = 0.02f;

    private static void SampleNumber(SceneObject copy)
    {
        Centre(copy, StruckAt + new Vector2(0f, OverHead));
        Sample(copy, 12_480, UI_Damage.EffectType.CRITICAL, Colours[3]);
    }

    private static void SamplePlayerNumber(SceneObject copy)
    {
        Centre(copy, StruckAt + new Vector2(0f, OverHead));
        Sample(copy, 356, UI_Damage.EffectType.NONE, Colours[2]);
    }

    /// <summary>Shows the number as a hit would, without the tasks that follow an actor.</summary>
    private static void Sample(SceneObject copy, long amount, UI_Damage.EffectType type, Color colour)
    {
        var number = copy.GetComponent<UI_Damage>()!;
        number.Enabled = false;
        copy.GetComponent<Animator>()!.Enabled = false;
        string digits = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < number.m_numberImages.Length; i++)
        {
            var image = number.m_numberImages[number.m_numberImages.Length - 1 - i]!;
            bool shown = i < digits.Length;
            image.Enabled = shown;
            image.GetComponent<LayoutHint>()!.IgnoreLayout = !shown;
            if (shown)
            {
                image.Sprite = UiSprites.Find("Damage_C" + digits[digits.Length - 1 - i]);
                image.Color = colour;
            }
        }
        var sign = number.m_effectSign!;
        string? signSprite = UI_Damage.SignSprite(type);
        sign.Enabled = signSprite is not null;
        sign.GetComponent<LayoutHint>()!.IgnoreLayout = signSprite is null;
        if (signSprite is null)
            return;
        sign.Sprite = UiSprites.Find(signSprite);
        // As a hit does: once the grid has placed the parts it stops, and the sign takes its own size, wider than a
        // digit's cell, standing out to the left of the number from the cell's right edge.
        Skills.SampleAfterLayout.Run(copy, () =>
        {
            number.layoutGroup!.Enabled = false;
            sign.SetNativeSize();
        });
    }
}
