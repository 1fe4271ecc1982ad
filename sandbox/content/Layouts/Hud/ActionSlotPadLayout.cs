using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Hud;

/// <summary>
/// The skill pad inside the combat corner: the big attack button in the corner, the four skills on an arc around
/// it, evasion beside them, the two specialize skills above, and on the left the return, potion and protect
/// buttons with the field-boss support buttons and their notice bubble over them.
/// </summary>
public static class ActionSlotPadLayout
{
    private const float AttackSize = 128;
    private const float SkillSize = 80;
    private const float SmallSize = 64;

    /// <summary>How far a slot's icon, cool-down and lock stand in from the slot's edge, as a share of its size.</summary>
    private const float IconInset = 0.06f;

    private static readonly Vector2 Corner = new(1, 0);

    /// <summary>Each slot: its command, name and where its centre sits from the corner.</summary>
    private static readonly (GameCommand.Button Code, string Name, float Size, Vector2 Centre)[] Slots =
    [
        (GameCommand.Button.Attack, "Attack", AttackSize, new(-84, 84)),
        (GameCommand.Button.Skill1, "Skill1", SkillSize, new(-238, 70)),
        (GameCommand.Button.Skill2, "Skill2", SkillSize, new(-212, 176)),
        (GameCommand.Button.Skill3, "Skill3", SkillSize, new(-126, 252)),
        (GameCommand.Button.Skill4, "Skill4", SkillSize, new(-40, 262)),
        (GameCommand.Button.Evasion, "Evasion", SmallSize, new(-336, 44)),
        (GameCommand.Button.Specialize1, "Specialize1", SmallSize, new(-318, 236)),
        (GameCommand.Button.Specialize2, "Specialize2", SmallSize, new(-252, 314)),
    ];

    public static void Fill(UI_ActionSlotPad pad)
    {
        var pieces = new List<Component>();
        pad.m_buttonPositions = new UI_ActionSlotPad.SlotInfo[Slots.Length];
        for (int i = 0; i < Slots.Length; i++)
        {
            var (code, name, size, centre) = Slots[i];
            var button = SlotButton(name, size, code == GameCommand.Button.Attack);
            button.SceneObject.Rect().Pin(Corner, new Vector2(size, size), centre + new Vector2(size / 2, -size / 2));
            pad.m_buttonPositions[i] = new UI_ActionSlotPad.SlotInfo { actionCode = code, uiButton = button };
            pieces.Add(button);
        }
        pieces.Add(ReturnButton(pad));
        pad.potionButton = PotionButton(pad);
        pieces.Add(pad.potionButton);
        pad.protectButton = SideButton(pad, "shield", "Protect", new Vector2(-420, 204));
        pad.protectButton.SceneObject.SetActive(false);
        pieces.Add(pad.protectButton);
        pieces.AddRange(SupportButtons(pad));
        pieces.AddRange(LinkMessages(pad));
        Adopt(pad.SceneObject, pieces);
    }

    /// <summary>One slot: the round frame, the icon, the cool-down overlay, the lock panel and the marks over it.</summary>
    private static UI_ActionSlotButton SlotButton(string name, float size, bool attack)
    {
        var node = Node(name, typeof(Button), typeof(EventTrigger), typeof(UI_ActionSlotButton));
        var frame = Picture(node, UiSpriteCatalog.SkillSlot);
        frame.RaycastTarget = true;
        var control = node.GetComponent<Button>()!;
        control.TargetGraphic = frame;
        control.TransitionMode = Selectable.Transition.SpriteSwap;
        control.SpriteState = new SpriteState(UiSprites.Find(UiSpriteCatalog.SkillSlotHover), UiSprites.Find(UiSpriteCatalog.SkillSlotPressed),
            null, UiSprites.Find(UiSpriteCatalog.ButtonDisabled));
        var slot = node.GetComponent<UI_ActionSlotButton>()!;
        var trigger = node.GetComponent<EventTrigger>()!;
        trigger.For(EventTriggerType.PointerDown).Callback.Authored.Bind(slot.OnDown);
        trigger.For(EventTriggerType.PointerUp).Callback.Authored.Bind(slot.OnUp);

        var icon = Child(node, "Icon");
        slot.m_actionIcon = Picture(icon, attack ? "sword" : "ICON_SKILL_EMPTY");
        // The icon nearly fills its tile, a thin dark band round its gold rim; the attack's a little more inset.
        icon.Rect().Stretch(size * (attack ? IconInset * 1.5f : IconInset));

        slot.m_uiCoolTime = CoolTimeOverlay(slot);
        slot.m_uiCoolTime.SceneObject.Rect().Stretch(size * IconInset);
        // The cool-down darkens the whole tile, its corners too, rather than a disc inside it.
        var mask = slot.m_uiCoolTime.m_uiCoolTimeMask!;
        mask.Sprite = UiSprites.Find(UiSpriteCatalog.SkillSlotMask);
        mask.RectTransform.Stretch();

        slot.m_PanelLockFreeLevel = Child(node, "Lock");
        slot.m_PanelLockFreeLevel.Rect().Stretch(size * IconInset);
        // A locked slot is dimmed over the icon's own shape, so the usable skills stand out beside it.
        Picture(slot.m_PanelLockFreeLevel, UiSpriteCatalog.SkillSlot, Theme.Hex(0x000000, 0.35f));
        // The level that frees the slot hangs on a tag across the slot's bottom rim, below the padlock.
        var lockTag = Tag(slot.m_PanelLockFreeLevel, "Level", "Lv1", size, out var lockText);
        slot.m_TxtLockFreeLevel = lockText;
        ((RectTransform)lockTag.Transform).AnchoredPosition = new Vector2(0, -size * IconInset);
        slot.m_PanelLockFreeLevel.SetActive(false);

        slot.m_PanelActivedec = Mark(node, "Empty", "plus", Theme.GoldBright, size * 0.3f);
        slot.m_revervationEffect = Ring(node, "Reserved", Theme.GoldBright, size * 0.08f, UiSpriteCatalog.SkillSlotGlow);
        slot.m_LinkOn = Ring(node, "LinkOn", Theme.Positive, size * 0.12f, UiSpriteCatalog.SkillSlotGlow);
        slot.m_LinkPress = Mark(node, "LinkPress", "spark", Theme.Positive, 0);
        slot.m_LinkEnemyOn = Ring(node, "LinkEnemyOn", Theme.Alert, size * 0.12f, UiSpriteCatalog.SkillSlotGlow);
        slot.m_LinkEnemyPress = Mark(node, "LinkEnemyPress", "spark", Theme.Alert, 0);
        slot.m_cooltimeEffectParent = Child(node, "CoolTimeEnd");
        slot.m_cooltimeEffectParent.Rect().Stretch();
        return slot;
    }

    /// <summary>The return button with its ready mark and its cool-down ring; pressing and holding shows its tooltip.</summary>
    private static Button ReturnButton(UI_ActionSlotPad pad)
    {
        var button = SideButton(pad, "home", "Return", new Vector2(-420, 44));
        button.Unwired();
        var trigger = button.SceneObject.AddComponent<EventTrigger>();
        trigger.For(EventTriggerType.PointerDown).Callback.Authored.Bind(pad.OnDownReturn);
        trigger.For(EventTriggerType.PointerUp).Callback.Authored.Bind(pad.OnUpReturn);
        pad.returnEnabled = Ring(button.SceneObject, "Ready", Theme.Gold, 6, UiSpriteCatalog.IconButtonGlow);
        pad.returnEnabled.SetActive(true);
        var ring = Child(button.SceneObject, "Cooldown");
        ring.Rect().Stretch(4);
        pad.returnCooldown = Picture(ring, UiSpriteCatalog.Dot, Theme.Hex(0x000000, 0.6f));
        pad.returnCooldown.Type = ImageType.Filled;
        pad.returnCooldown.FillMethod = FillMethod.Radial360;
        pad.returnCooldown.FillAmount = 0;
        ring.SetActive(false);
        pad.returnButton = button;
        return button;
    }

    /// <summary>
    /// The HP potion: its count in the corner, or a buy caption over an empty stack, and its cool-down over the
    /// whole button; a short press drinks, a long one shows its tooltip.
    /// </summary>
    private static Button PotionButton(UI_ActionSlotPad pad)
    {
        var button = SideButton(pad, "ICON_POTION_HP", "Potion", new Vector2(-420, 124));
        button.Unwired();
        var node = button.SceneObject;
        var potion = node.AddComponent<UI_Potion>();
        potion.potionType = PotionType.HP;
        potion.m_iconPotion = node.Transform.Find("Icon")!.SceneObject.GetComponent<Image>();
        var trigger = node.AddComponent<EventTrigger>();
        trigger.For(EventTriggerType.PointerDown).Callback.Authored.Bind(potion.OnDown);
        trigger.For(EventTriggerType.PointerUp).Callback.Authored.Bind(potion.OnUp);
        potion.m_UICoolTime = CoolTimeOverlay(button);

        potion.m_UIPotionCount = Label("0", Theme.FontSize.Caption, Theme.Text, TextAnchor.LowerRight);
        potion.m_UIPotionCount.FontStyle = FontStyle.Bold;
        potion.m_UIPotionCount.RaycastTarget = false;
        potion.m_UIPotionCount.SceneObject.Name = "Count";
        potion.m_UIPotionCount.SceneObject.AddComponent<Outline>();
        potion.m_UIPotionCount.Transform.SetParent(node.Transform, worldPositionStays: false);
        potion.m_UIPotionCount.RectTransform.Stretch(Theme.Space.XS);

        // The buy caption over an empty stack hangs on a tag across the button's bottom rim, below the flask.
        var buy = Tag(node, "Buy", "구매", SmallSize, out _);
        buy.SetActive(false);
        potion.m_UITextBuy = buy;
        return button;
    }

    private const float TagHeight = 20;

    /// <summary>A small dark tag with a gold rim and a bold caption, its centre on its parent's bottom edge.</summary>
    private static SceneObject Tag(SceneObject parent, string name, string caption, float buttonSize, out Label text)
    {
        var tag = Node(name);
        Picture(tag, UiSpriteCatalog.CurrencyPill);
        tag.Transform.SetParent(parent.Transform, worldPositionStays: false);
        tag.Rect().Pin(new Vector2(0.5f, 0), new Vector2(MathF.Max(52, buttonSize * 0.7f), TagHeight));
        ((RectTransform)tag.Transform).Pivot = new Vector2(0.5f, 0.5f);
        text = Label(caption, Theme.FontSize.Caption - 2, Theme.GoldBright, TextAnchor.MiddleCenter);
        text.FontStyle = FontStyle.Bold;
        text.RaycastTarget = false;
        text.HorizontalOverflow = LineWrap.Overflow;
        text.Transform.SetParent(tag.Transform, worldPositionStays: false);
        text.RectTransform.Stretch();
        return tag;
    }

    private static readonly Vector2 SupportPlace = new(-420, 284);

    private static IEnumerable<Component> SupportButtons(UI_ActionSlotPad pad)
    {
        // Above the side column's protect button and left of the skills, under the notice that offers the call: clear
        // of the middle of the screen, where the player's own figure stands. The request and the answer to another's
        // call are never offered at once, so both take the one place.
        pad.supportRequestButton = SideButton(pad, "flag", "SupportRequest", SupportPlace);
        pad.supportRequestButton.OnClick.RemoveCalls();
        pad.supportRequestButton.OnClick.Bind(pad.OnClick_SupportRequest);
        pad.supportRequestButton.SceneObject.SetActive(false);
        pad.supportResponseButton = SideButton(pad, "target", "SupportResponse", SupportPlace);
        pad.supportResponseButton.OnClick.RemoveCalls();
        pad.supportResponseButton.OnClick.Bind(pad.OnClick_SupportResponse);
        pad.supportResponseButton.SceneObject.SetActive(false);

        // Just above the support buttons, between the quest panel and the right column, where a full party's panel
        // stands beside the play switch, and under the target frame. The screen's places are turned into the pad's,
        // whose corner stands in from the screen's.
        float right = Combat.BattleStatusLayout.PartyLeft - Theme.Space.S;
        float width = right - (Quest.QuestPartyListLayout.LeftOffset + Quest.QuestPartyListLayout.Width + Theme.Space.S);
        var bubble = NoticeStrip(out var text, UiSpriteCatalog.Panel, Corner, width, Theme.Text, lines: 3);
        bubble.SceneObject.Name = "SupportNotice";
        bubble.RectTransform.Pin(Corner, bubble.RectTransform.SizeDelta,
            new Vector2(right - (UIManager.WIDTH - PlayActionButtonsLayout.PadInset), SupportPlace.Y + SmallSize / 2 + Theme.Space.S));
        pad.supportRequested = bubble.SceneObject.AddComponent<CanvasGroup>();
        pad.supportRequestedText = text;
        bubble.SceneObject.SetActive(false);
        return [pad.supportRequestButton, pad.supportResponseButton, bubble];
    }

    /// <summary>The three ratings of a linked press, shown over the attack button.</summary>
    private static IEnumerable<Component> LinkMessages(UI_ActionSlotPad pad)
    {
        Label Message(string name, string caption, Color ink)
        {
            var label = Label(caption, Theme.FontSize.Title, ink, TextAnchor.MiddleCenter);
            label.FontStyle = FontStyle.Bold;
            label.HorizontalOverflow = LineWrap.Overflow;
            label.SceneObject.AddComponent<Outline>();
            label.SceneObject.Name = name;
            label.RectTransform.Pin(Corner, new Vector2(220, 40), new Vector2(-20, 300));
            label.SceneObject.SetActive(false);
            return label;
        }
        var veryGood = Message("LinkVeryGood", "완벽한 연계!", Theme.GoldBright);
        var nice = Message("LinkNice", "좋은 연계!", Theme.Positive);
        var combo = Message("LinkCombo", "연계", Theme.Text);
        pad.m_LinkMessageVeryGood = veryGood.SceneObject;
        pad.m_LinkMessageNice = nice.SceneObject;
        pad.m_LinkMessageCombo = combo.SceneObject;
        return [veryGood, nice, combo];
    }

    /// <summary>A small round button beside the skills; the caller binds what it does.</summary>
    private static Button SideButton(UI_ActionSlotPad pad, string icon, string name, Vector2 centre)
    {
        var button = IconButton(icon, pad.UpdateSupportRequest, SmallSize).Unwired().Named(name);
        button.SceneObject.Rect().Pin(Corner, new Vector2(SmallSize, SmallSize), centre + new Vector2(SmallSize / 2, -SmallSize / 2));
        return button;
    }

    /// <summary>A picture over the whole button (a negative inset reaches past its edge), hidden until its state shows.</summary>
    private static SceneObject Mark(SceneObject parent, string name, string sprite, Color tint, float inset)
    {
        var node = Child(parent, name);
        Picture(node, sprite, tint);
        node.Rect().Stretch(inset);
        node.SetActive(false);
        return node;
    }

    /// <summary>A glow round the button, behind its icon, reaching past its edge; hidden until its state shows.</summary>
    private static SceneObject Ring(SceneObject parent, string name, Color tint, float reach, string glow)
    {
        var node = Mark(parent, name, glow, tint, -reach);
        node.Transform.SetAsFirstSibling();
        return node;
    }

    private static SceneObject Child(SceneObject parent, string name, params Type[] components)
    {
        var node = Node(name, components);
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return node;
    }

    /// <summary>Skills in the first slots, the last skill and one specialize slot locked with their levels.</summary>
    public static void Sample(UI_ActionSlotPad pad)
    {
        string[] icons = ["sword", "ICON_SKILL_Warrior_Charge", "ICON_SKILL_Warrior_Whirl", "ICON_SKILL_Warrior_Cleave", "ICON_SKILL_LOCK", "ICON_SKILL_Warrior_Roll",
            "ICON_SKILL_EMPTY", "ICON_SKILL_LOCK"];
        for (int i = 0; i < pad.m_buttonPositions.Length; i++)
        {
            var slot = pad.m_buttonPositions[i].uiButton!;
            slot.m_actionIcon!.Sprite = UiSprites.Find(icons[i]);
            bool locked = icons[i] == "ICON_SKILL_LOCK";
            slot.m_PanelLockFreeLevel!.SetActive(locked);
            slot.m_TxtLockFreeLevel!.Text = i == 4 ? "Lv30" : "Lv40";
        }
        pad.m_buttonPositions[6].uiButton!.m_PanelActivedec!.SetActive(true);
    }
}
