using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Graph;
using Hearth.Rendering;
using Hearth.UI;
using Share;

namespace Ostrel;

/// <summary>
/// One floating number over an actor, drawn from digit sprites with an optional sign for special outcomes. It follows
/// its actor five times a second and hides itself three seconds after it was shown; its ring reuses it afterwards.
/// </summary>
public partial class UI_Damage : UIBase
{
    public const float DISAPPEAR_TIME = 3.0f;

    /// <summary>How often the number follows its actor, in seconds.</summary>
    public const float POSITION_REFRESH_TIME = 0.2f;

    private const string DIGIT_SPRITE_PREFIX = "Damage_C";

    /// <summary>Amounts from this one on carry the suffix image.</summary>
    private const long SUFFIX_FROM = 1_000_000;

    /// <summary>Far outside every view: where idle numbers wait.</summary>
    public static readonly Vector3 PARKING_POSITION = new(5048, 5048, 5048);

    /// <summary>Digits from left to right; the last holds the units digit.</summary>
    public Image?[] m_numberImages = [];
    public Image? m_suffix;
    public Image? m_effectSign;
    public Animator? m_uiMotionAnimator;
    public GridLayout? layoutGroup;
    public float m_adjustHeightFromInspector = 0.6f;

    [NotAuthored] public Sprite?[] m_cacheNumberSprites = new Sprite?[10];

    private LivingObject? m_owner;
    private Transform? m_ownerBodyLink;
    private float m_adjustHeight;
    private FrameTask? m_positionTask;
    private FrameTask? m_disappearTask;
    private Rect m_screenRect;

    public LivingObject? Owner => m_owner;

    public bool IsShowing => m_disappearTask is { IsRunning: true };

    public override void OnAwake()
    {
        base.OnAwake();
        GameResourceManager? resources = GameResourceManager.instance;
        for (int digit = 0; digit < m_cacheNumberSprites.Length; digit++)
            m_cacheNumberSprites[digit] = resources.IsAlive() ? resources!.GetSpriteFromPool(DIGIT_SPRITE_PREFIX + digit, SceneObject) : null;
        if (thisRect.IsAlive())
            m_screenRect = thisRect!.Rect;
        if (m_uiMotionAnimator.IsAlive())
            m_uiMotionAnimator!.Enabled = false;
    }

    /// <summary>Sends the number out of every view; it stays ready for the next one.</summary>
    public void Park() => Transform.Position = PARKING_POSITION;

    /// <summary>Back from the parking place to its anchors, ready to show a number.</summary>
    public void Unpark()
    {
        if (thisRect.IsAlive())
            thisRect!.AnchoredPosition3D = Vector3.Zero;
    }

    public void Show(long damage, LivingObject target, Transform? targetLink, Color color, EffectType effectType)
    {
        if (layoutGroup.IsAlive())
            layoutGroup!.Enabled = true;
        ShowDigits(damage, color, effectType);
        SetPartShown(m_suffix, damage >= SUFFIX_FROM);
        if (m_uiMotionAnimator.IsAlive())
            m_uiMotionAnimator!.SetTrigger(effectType == EffectType.CRITICAL ? "Critical" : "Normal");
        ShowSign(effectType);
        m_owner = target;
        m_ownerBodyLink = targetLink;
        m_adjustHeight = m_adjustHeightFromInspector + BossHeightOffset(target);
        if (m_positionTask is not null)
            StopTask(m_positionTask);
        m_positionTask = StartTask(CO_FollowOwner());
        StartTask(CO_LayoutOnce());
        if (m_disappearTask is not null)
            StopTask(m_disappearTask);
        m_disappearTask = StartTask(CO_Disappear(DISAPPEAR_TIME));
    }

    /// <summary>Writes the amount into the digit images from the right; leading zeros stay hidden, a zero shows "0".</summary>
    private void ShowDigits(long damage, Color color, EffectType effectType)
    {
        long value = damage;
        for (int j = 0; j < m_numberImages.Length; j++)
        {
            Image? image = m_numberImages[m_numberImages.Length - 1 - j];
            long digit = value % 10;
            bool shown = effectType != EffectType.EVASION && (j == 0 ? value >= 0 : value > 0);
            value /= 10;
            if (!image.IsAlive())
                continue;
            SetPartShown(image, shown);
            if (!shown)
                continue;
            image!.Sprite = m_cacheNumberSprites[(int)Math.Abs(digit)];
            image.Color = color;
            PopIn(image, nativeSize: false);
        }
    }

    private void ShowSign(EffectType effectType)
    {
        if (!m_effectSign.IsAlive())
            return;
        string? sprite = SignSprite(effectType);
        SetPartShown(m_effectSign, sprite is not null);
        if (sprite is not null)
        {
            GameResourceManager? resources = GameResourceManager.instance;
            m_effectSign!.Sprite = resources.IsAlive() ? resources!.GetSpriteFromPool(sprite, SceneObject) : null;
        }
        PopIn(m_effectSign!, nativeSize: true);
    }

    /// <summary>The sign of each kind of number; none for plain hits and heals.</summary>
    public static string? SignSprite(EffectType effectType) => effectType switch
    {
        EffectType.BLOCK => "Damage_C_Block",
        EffectType.EVASION => "Damage_C_Avoid",
        EffectType.CRITICAL => "Damage_C_DeathBlow",
        EffectType.IMMUNE => "Damage_C_Immune",
        EffectType.Slow => "Damage_C_Slow",
        _ => null,
    };

    /// <summary>A field boss's numbers stand higher by its configured offset; without its row or a default row, by nothing.</summary>
    private static float BossHeightOffset(LivingObject target)
    {
        if (target.LivingData is not MonsterObjectData { Record: { } record } data || record.Type != E_MOB_TYPE.FIELD_BOSS)
            return 0f;
        return BossConfigDataTable.instance.GetOrDefault(data.ID)?.DamageEffectOffset ?? 0f;
    }

    /// <summary>Switches a part together with its place in the layout, and only when its state changes.</summary>
    private static void SetPartShown(Image? image, bool shown)
    {
        if (!image.IsAlive() || image!.Enabled == shown)
            return;
        image.Enabled = shown;
        LayoutHint? hint = image.GetComponent<LayoutHint>();
        if (hint.IsAlive())
            hint!.IgnoreLayout = !shown;
    }

    /// <summary>Hidden at scale 0 until the layout has placed it, at the end of the next frame.</summary>
    private void PopIn(Image image, bool nativeSize)
    {
        image.Transform.LocalScale = Vector3.Zero;
        StartTask(CO_ScaleInNextFrame(image, nativeSize));
    }

    private static IEnumerator CO_ScaleInNextFrame(Image image, bool nativeSize)
    {
        yield return null;
        yield return WaitFrameEnd.Instance;
        if (!image.IsAlive())
            yield break;
        if (nativeSize)
            image.SetNativeSize();
        image.Transform.LocalScale = Vector3.One;
    }

    private IEnumerator CO_LayoutOnce()
    {
        yield return null;
        if (layoutGroup.IsAlive())
            layoutGroup!.Enabled = false;
    }

    private IEnumerator CO_FollowOwner()
    {
        var wait = new WaitSeconds(POSITION_REFRESH_TIME);
        while (true)
        {
            if (m_owner.IsAlive())
                Place();
            yield return wait;
        }
    }

    /// <summary>Pins the number over its actor's head, or parks it while that point is behind the camera.</summary>
    private void Place()
    {
        Vector3 world = m_ownerBodyLink.IsAlive()
            ? UtilCode.UI.GetGaugeBarWorldPosition(m_owner!, m_ownerBodyLink!, m_adjustHeight)
            : UtilCode.UI.GetGaugeBarWorldPosition(m_owner!, m_adjustHeight);
        CameraController? cameras = CameraController.instance;
        Camera? camera = cameras.IsAlive() ? cameras!.CameraComponent : null;
        if (!camera.IsAlive() || !thisRect.IsAlive())
            return;
        Vector3 viewport = camera!.WorldToViewportPoint(world);
        if (viewport.Z <= 0)
        {
            Park();
            return;
        }
        Unpark();
        var anchor = new Vector2(viewport.X, viewport.Y);
        thisRect!.AnchorMin = anchor;
        thisRect.AnchorMax = anchor;
    }

    private IEnumerator CO_Disappear(float time)
    {
        yield return new WaitSeconds(time);
        if (m_uiMotionAnimator.IsAlive())
            m_uiMotionAnimator!.Enabled = false;
        foreach (Image? image in m_numberImages)
            SetPartShown(image, false);
        SetPartShown(m_suffix, false);
        SetPartShown(m_effectSign, false);
        if (m_positionTask is not null)
            StopTask(m_positionTask);
        m_positionTask = null;
        m_disappearTask = null;
    }

    /// <summary>The screen rectangle the object was made with.</summary>
    public Rect ScreenRect => m_screenRect;
}
