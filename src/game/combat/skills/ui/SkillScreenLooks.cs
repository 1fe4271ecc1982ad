using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The colours and fixed texts that the skill screens share, and the little steps they all take to show a skill.</summary>
public static class SkillScreenLooks
{
    public static readonly Color32 LEVEL_COLOR = new(114, 255, 0, 255);
    public static readonly Color32 LOCKED_COLOR = new(255, 0, 0, 255);
    public static readonly Color32 ICON_COLOR = new(255, 255, 255, 255);
    public static readonly Color32 ICON_LOCKED_COLOR = new(171, 171, 171, 255);
    public static readonly Color32 COST_SHORT_COLOR = new(255, 0, 0, 255);
    public static readonly Color32 COST_COLOR = new(68, 150, 255, 255);

    public const string NOT_LEARNED_TEXT = "미습득";
    public const string NO_NEXT_LEVEL_TEXT = "다음 레벨이 없습니다.";
    public const string LEARNABLE_TEXT = "사용가능";
    public const string LEVEL_FORMAT = "{0}/{1}";
    public const string UNLOCK_LEVEL_FORMAT = "{0} 레벨 달성 시 해제";
    public const string COST_FORMAT = "SP -{0}";
    public const string REFUND_FORMAT = "SP +{0}";
    public const string NOT_ENOUGH_POINTS_TEXT = "스킬 포인트가 부족합니다.";
    public const string EMPTY_SKILL_ICON = "ICON_SKILL_EMPTY";

    public static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Format(string format, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);

    public static string LevelText(int level, int maxLevel) => Format(LEVEL_FORMAT, level, maxLevel);

    public static void SetText(Label? label, string text, Color? color = null)
    {
        if (!label.IsAlive())
            return;
        label!.Text = text;
        if (color is { } ink)
            label.Color = ink;
    }

    public static void SetActive(Component? piece, bool active)
    {
        if (piece.IsAlive())
            piece!.SceneObject.SetActive(active);
    }

    /// <summary>Shows or hides the parent of a piece, as the slot numbers sit on a badge of their own.</summary>
    public static void SetParentActive(Component? piece, bool active)
    {
        if (piece.IsAlive() && piece!.Transform.Parent?.SceneObject is { } parent)
            parent.SetActive(active);
    }

    /// <summary>An icon from the sprite pool, counted against the image that shows it.</summary>
    public static void SetIcon(Image? image, string spriteName, Color? tint = null)
    {
        if (!image.IsAlive())
            return;
        var resources = GameResourceManager.instance;
        image!.Sprite = resources.IsAlive() ? resources!.GetSpriteFromPool(spriteName, image.SceneObject, false) : null;
        if (tint is { } color)
            image.Color = color;
    }

    /// <summary>Says, in the standard box, that the points do not reach; nothing when another box already speaks.</summary>
    public static void ShowNotEnoughPoints()
    {
        var manager = UIManager.instance;
        if (manager.IsAlive() && manager!.GetLoadedUI<UI_NMessageBox>() is not null)
            return;
        UI_NMessageBox.Show(PacketFlow.NOTICE_TITLE, NOT_ENOUGH_POINTS_TEXT);
    }

    /// <summary>The rows of a recycling list, made for its laid-out size, in the order the list deals them.</summary>
    public static T[] CollectRows<T>(Component owner, UI_ScrollViewTemplate? list) where T : Component
    {
        if (!list.IsAlive())
            return [];
        // A window made this frame is laid out only at its end: the list is sized from the top of the UI tree now.
        if (TopRect(owner.Transform) is { } root)
            LayoutPass.ForceRebuildLayoutImmediate(root);
        list!.Initialize();
        return [.. list.m_cellRectList
            .Select(static slot => slot.IsAlive() ? slot.GetComponent<T>() : null)
            .Where(static row => row.IsAlive())
            .Select(static row => row!)];
    }

    /// <summary>Runs a step at the press and at each repeat of a hold button; its release does nothing.</summary>
    public static void HoldSteps(UI_HoldButton? button, Action step, bool attach)
    {
        if (!button.IsAlive())
            return;
        if (attach)
        {
            button!.OnBeginHolding += step;
            button.OnHolding += step;
            button.OnEndHolding += OnHoldEnd;
        }
        else
        {
            button!.OnBeginHolding -= step;
            button.OnHolding -= step;
            button.OnEndHolding -= OnHoldEnd;
        }
    }

    private static void OnHoldEnd()
    {
    }

    private static RectTransform? TopRect(Transform transform)
    {
        RectTransform? top = null;
        for (Transform? node = transform; node is RectTransform rect; node = node.Parent)
            top = rect;
        return top;
    }

    /// <summary>Sizes a list to its rows and deals them out again.</summary>
    public static void Refresh(UI_ScrollViewTemplate? list, int count)
    {
        if (!list.IsAlive())
            return;
        list!.Resize(count);
        list.UpdateRect(true);
    }
}
