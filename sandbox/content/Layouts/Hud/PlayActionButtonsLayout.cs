using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Skills;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The combat button corner in the bottom right, below the play-type switch and clear of the player frame: the battle
/// group with the skill pad, the group of other buttons, and the talk, gather and action-lock buttons in the spot the
/// attack button takes, each hidden until its state shows. The tooltip anchors sit above the pad.
/// </summary>
public static class PlayActionButtonsLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of("UI_PlayActionButtons", Build, Sample) with { OverWorld = true };

    private const float ContextSize = 96;

    private static readonly Vector2 Corner = new(1, 0);
    private static readonly Vector2 PadSize = new(520, 340);

    /// <summary>How far the action pad's corner stands in from the screen's bottom right, each way.</summary>
    public const float PadInset = Theme.Space.L;
    private static readonly Vector2 ContextOffset = new(-Theme.Space.XL - 60, Theme.Space.XL + 40);

    private static SceneObject Build()
    {
        var root = Overlay<UI_PlayActionButtons>(UIFrame.Layer.USER, buttons =>
        {
            var area = Node("Area");
            area.Rect().Stretch();
            Adopt(area, [BattleGroup(buttons), EtcGroup(buttons), TalkButton(buttons), SamplingButton(buttons), ActionLockButton(buttons), TooltipAnchors(buttons)]);
            return area.Rect();
        });
        root.GetComponent<UIFrame>()!.subLayer = UIFrame.SubLayer.GADGET;
        return root;
    }

    private static Component BattleGroup(UI_PlayActionButtons buttons)
    {
        var group = Node("BattleButtons");
        group.Rect().Pin(Corner, PadSize, new Vector2(-PadInset, PadInset));
        var pad = Node(nameof(UI_ActionSlotPad), typeof(UI_ActionSlotPad));
        pad.Transform.SetParent(group.Transform, worldPositionStays: false);
        pad.Rect().Stretch();
        buttons.m_UIActionSlotPad = pad.GetComponent<UI_ActionSlotPad>();
        ActionSlotPadLayout.Fill(buttons.m_UIActionSlotPad!);
        buttons.m_BattleButtonGroup = group;
        return group.Rect();
    }

    /// <summary>The non-combat buttons' place, left of the pad; the pieces that hold such buttons attach here.</summary>
    private static Component EtcGroup(UI_PlayActionButtons buttons)
    {
        var group = Node("EtcButtons");
        group.Rect().Pin(Corner, new Vector2(Theme.Size.IconButton, PadSize.Y), new Vector2(-Theme.Space.L * 2 - PadSize.X, Theme.Space.L));
        buttons.m_ETCButtonGroup = group;
        return group.Rect();
    }

    private static Component TalkButton(UI_PlayActionButtons buttons)
    {
        var button = IconButton("quest", buttons.OnClickNpcTalkBtn, ContextSize);
        buttons.m_NPCTalkBtn = button;
        return Context(button, "대화", "NPCTalk");
    }

    /// <summary>The gather button with its progress ring over the face, shown while gathering runs.</summary>
    private static Component SamplingButton(UI_PlayActionButtons buttons)
    {
        var button = IconButton("gift", buttons.OnClickSamplingBtn, ContextSize);
        buttons.m_SamplingBtn = button;
        buttons.m_SamplingCoolTimeProgress = CoolTimeProgressOverlay(button);
        return Context(button, "채집", "Sampling");
    }

    /// <summary>Only a sign that battle is barred: pressing it does nothing.</summary>
    private static Component ActionLockButton(UI_PlayActionButtons buttons)
    {
        var button = IconButton("lock", buttons.OnClickSamplingBtn, ContextSize);
        button.OnClick.RemoveCalls();
        button.Interactable = false;
        buttons.m_ActionLockBtn = button;
        return Context(button, "전투 제한", "ActionLock");
    }

    /// <summary>A context button in the attack button's spot, its name under it, hidden until its state shows.</summary>
    private static Component Context(Button button, string caption, string name)
    {
        var text = Label(caption, Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleCenter);
        text.HorizontalOverflow = LineWrap.Overflow;
        text.SceneObject.AddComponent<Outline>();
        text.Transform.SetParent(button.Transform, worldPositionStays: false);
        text.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(ContextSize + Theme.Space.XL, 24), new Vector2(0, -28));
        button.Named(name).SceneObject.Rect().Pin(Corner, new Vector2(ContextSize, ContextSize), ContextOffset);
        button.SceneObject.SetActive(false);
        return button;
    }

    /// <summary>The gallery shows the corner as a fighter sees it: the skill pad with two slots still locked.</summary>
    private static void Sample(SceneObject copy)
    {
        var buttons = copy.GetComponent<UI_PlayActionButtons>()!;
        ActionSlotPadLayout.Sample(buttons.m_UIActionSlotPad!);
    }

    /// <summary>
    /// One anchor per tooltip kind, in a row above the pad so a tooltip never covers the buttons it explains. Each is the
    /// rectangle its tooltip takes, pinned to the screen's bottom right as the tooltip is, since the tooltip moves to the
    /// anchor's position.
    /// </summary>
    private static Component TooltipAnchors(UI_PlayActionButtons buttons)
    {
        var holder = Node("SkillTooltipPosition", typeof(SkillTooltipPositionClass));
        holder.Rect().Stretch();
        var info = holder.GetComponent<SkillTooltipPositionClass>()!;
        RectTransform Anchor(string name, float share)
        {
            var node = Node(name);
            node.Transform.SetParent(holder.Transform, worldPositionStays: false);
            return node.Rect().Pin(Corner, SkillPopupLayouts.TooltipSize, TooltipCorner(share));
        }
        info.Tooltip_UI_AttributeSkill_1 = Anchor("AttributeSkill1", 0.3f);
        info.Tooltip_UI_AttributeSkill_2 = Anchor("AttributeSkill2", 0.45f);
        info.Tooltip_UI_Skill1 = Anchor("Skill1", 0.35f);
        info.Tooltip_UI_Skill2 = Anchor("Skill2", 0.4f);
        info.Tooltip_UI_Skill3 = Anchor("Skill3", 0.5f);
        info.Tooltip_UI_Skill4 = Anchor("Skill4", 0.6f);
        info.Tooltip_UI_Dodge = Anchor("Dodge", 0.7f);
        info.Tooltip_UI_Return = Anchor("Return", 0.2f);
        info.Tooltip_UI_Potion = Anchor("Potion", 0.25f);
        buttons.m_SkillTooltipPositionInfo = info;
        return holder.Rect();
    }

    /// <summary>
    /// The bottom right corner, from the screen's, of a tooltip whose middle stands over the given share of the pad's
    /// width, just above the pad and never past the screen's right edge.
    /// </summary>
    public static Vector2 TooltipCorner(float share)
    {
        float middle = -PadInset - PadSize.X * (1 - share);
        float right = MathF.Min(middle + SkillPopupLayouts.TooltipSize.X / 2, -PadInset);
        return new Vector2(right, PadInset + PadSize.Y + Theme.Space.L);
    }
}
