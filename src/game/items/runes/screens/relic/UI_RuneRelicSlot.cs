/*
 * Draws one relic position and plays the two effects that follow a change of its rune. The relic
 * widget calls UpdateView with the position's type, opening level and rune, and a press comes back
 * through Click as the slot index. The equip effect runs on a sequence that hides it after a set
 * time. The arrow loops until HideArrowEffect stops it or another arrow is asked for. Destroying
 * the slot ends both.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;
using Share;

namespace Ostrel.UI;

/// <summary>
/// One position of a relic: its type icon, the level that opens it, the rune in it as a tinted stone with its
/// symbol and reinforce level, the pointer that asks the player to pick it, the equip effect and the gain arrow.
/// </summary>
[Authored]
public class UI_RuneRelicSlot : Behaviour
{
    public const string LOCK_PREFIX = "Lv";
    public const string REINFORCE_FORMAT = "+{0}";

    private static readonly Color ReinforceNormal = new(1, 1, 1, 1);
    private static readonly Color ReinforceTop = new(1, 160 / 255f, 0, 1);

    public Button? m_Button;
    public Label? m_TextLockLevel;
    public Image? m_ImageSlotType;
    public Image? m_ImageRuneStone;
    public Image? m_ImageRuneSymbol;
    public Label? m_TextReinforce;
    public SceneObject? m_Pointer;
    public string m_SpriteSlotType_Attack = "";
    public string m_SpriteSlotType_Defence = "";
    public string m_SpriteSlotType_Special = "";
    public string m_SpriteSlotType_All = "";
    public SceneObject? m_Effect;
    public float m_Effect_Duration = 2;
    public Image? m_EffectArrowUp;
    public Image? m_EffectArrowDown;
    public float m_EffectArrow_MovingDuration = 2;
    public float m_EffectArrow_AlphaDuration = 2;
    public Ease m_EffectArrow_Ease = Ease.Linear;
    public Vector3[] m_EffectArrow_PathUp = [];
    public Vector3[] m_EffectArrow_PathDown = [];
    public Color m_EffectArrow_ColorUp = new(1, 1, 1, 1);
    public Color m_EffectArrow_ColorDown = new(1, 1, 1, 1);
    public float m_EffectArrow_AlphaStart = 1;
    public float m_EffectArrow_AlphaEnd = 0.7f;

    [NotAuthored] public int m_SlotIndex;
    [NotAuthored] private bool m_EnablePointer;
    /// <summary>
    /// Kept so that a running hide timer can be stopped when the effect is shown again or the slot
    /// is destroyed.
    /// </summary>
    private Sequence? m_effectSequence;

    public event Action<int> Click = static _ => { };

    public int SlotIndex => m_SlotIndex;

    public bool EnablePointer
    {
        get => m_EnablePointer;
        set
        {
            m_EnablePointer = value;
            ItemArt.Show(m_Pointer, value);
        }
    }

    protected override void OnCreate()
    {
        if (m_Button.IsAlive())
            m_Button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (m_Button.IsAlive())
            m_Button.OnClick.RemoveAllListeners();
        // Both effects run on tweens that could otherwise go on after the slot is gone, the
        // arrow's being endless loops.
        m_effectSequence?.Kill();
        HideArrowEffect();
    }

    public void OnClick() => Click(m_SlotIndex);

    public void UpdateView(int slotIndex, RuneSlotType slotType, int limitLevel, ItemClientData? rune)
    {
        m_SlotIndex = slotIndex;
        // The layout names the sprites differently from the slot types: BUFF takes the Special
        // sprite and SHARED takes All. An unknown type or an unset name gives an empty string, and
        // the icon then keeps its former sprite.
        string sprite = slotType switch
        {
            RuneSlotType.ATTACK => m_SpriteSlotType_Attack,
            RuneSlotType.BUFF => m_SpriteSlotType_Special,
            RuneSlotType.DEFENCE => m_SpriteSlotType_Defence,
            RuneSlotType.SHARED => m_SpriteSlotType_All,
            _ => "",
        };
        if (sprite.Length > 0)
            ItemArt.SetSprite(m_ImageSlotType, sprite);
        int level = CharacterManager.GetSelectedCharacterObjectData()?.Level ?? 0;
        // The slot opens at the limit itself: with a limit of 30, level 29 shows "Lv30" and level
        // 30 hides it. With no character selected the level counts as 0. A rune in a locked slot
        // is still drawn.
        bool locked = level < limitLevel;
        ItemArt.Show(m_TextLockLevel, locked);
        if (locked)
            ItemArt.SetText(m_TextLockLevel, LOCK_PREFIX + ItemArt.Plain(limitLevel));
        bool hasRune = rune?.ItemData is not null;
        ItemArt.Show(m_ImageRuneStone, hasRune);
        ItemArt.Show(m_ImageRuneSymbol, hasRune);
        if (rune?.ItemData is not { } row)
        {
            ItemArt.SetText(m_TextReinforce, "");
            return;
        }
        ItemArt.SetSprite(m_ImageRuneStone, ItemData.GetRuneStoneSpriteName(row.SubType));
        if (m_ImageRuneStone.IsAlive())
            m_ImageRuneStone.Color = rune.GradeColor;
        ItemArt.SetSprite(m_ImageRuneSymbol, row.IconName);
        // Levels start at 1 for a rune that has not been reinforced, so the number shown is the
        // level minus 1: level 1 shows nothing and level 4 shows "+3".
        if (rune.Level <= 1)
        {
            ItemArt.SetText(m_TextReinforce, "");
            return;
        }
        // A grade missing from the table never counts as the top, so its number keeps the normal
        // colour.
        bool top = RuneDataTable.instance.ReinforceMaxLevel.TryGetValue(row.grade, out int max) && rune.Level >= max;
        ItemArt.SetText(m_TextReinforce, string.Format(CultureInfo.InvariantCulture, REINFORCE_FORMAT, rune.Level - 1), top ? ReinforceTop : ReinforceNormal);
    }

    /// <summary>Shows the equip effect for its display time; the change it is given is not drawn.</summary>
    public void ShowEffect(int deltaValue)
    {
        if (!m_Effect.IsAlive())
            return;
        // The former timer must go first, or its callback would hide the effect before the new
        // display time is over.
        m_effectSequence?.Kill();
        m_Effect.SetActive(true);
        // The callback keeps the object it was started for and tests it again, as it may be
        // destroyed during the wait.
        var effect = m_Effect;
        m_effectSequence = Tweens.Sequence().AppendInterval(m_Effect_Duration).AppendCallback(() =>
        {
            if (effect.IsAlive())
                effect.SetActive(false);
        });
    }

    public bool IsEffectShown => m_Effect.IsAlive() && m_Effect.ActiveSelf;

    /// <summary>
    /// Positive changes use the up arrow with its colour and path, negative ones the down arrow. A
    /// change of 0 just clears whatever arrow was showing. The size of the change makes no
    /// difference.
    /// </summary>
    public void ShowArrowEffect(int deltaValue)
    {
        // Ends both arrows first, so that a second call does not stack new loops on the old ones
        // or leave the opposite arrow visible.
        HideArrowEffect();
        if (deltaValue == 0)
            return;
        bool up = deltaValue > 0;
        var arrow = up ? m_EffectArrowUp : m_EffectArrowDown;
        var colour = up ? m_EffectArrow_ColorUp : m_EffectArrow_ColorDown;
        var path = up ? m_EffectArrow_PathUp : m_EffectArrow_PathDown;
        if (!arrow.IsAlive())
            return;
        // The alpha comes from the start setting and not from the chosen colour, as the fade below
        // runs from the current alpha to the end value and restarts there on each loop.
        arrow.Color = new Color(colour.R, colour.G, colour.B, m_EffectArrow_AlphaStart);
        arrow.SceneObject.SetActive(true);
        // Without a path the arrow stays visible, but it neither moves nor fades.
        if (path.Length == 0)
            return;
        arrow.Transform.LocalPosition = path[0];
        arrow.Transform.DOLocalPath(path, m_EffectArrow_MovingDuration).SetEase(m_EffectArrow_Ease).SetLoops(-1, LoopType.Restart);
        arrow.DOFade(m_EffectArrow_AlphaEnd, m_EffectArrow_AlphaDuration).SetLoops(-1, LoopType.Restart);
    }

    public void HideArrowEffect()
    {
        foreach (var arrow in new[] { m_EffectArrowUp, m_EffectArrowDown })
        {
            if (!arrow.IsAlive())
                continue;
            arrow.SceneObject.SetActive(false);
            // The fade runs on the image and the movement on its transform. They are separate
            // targets, so each has to be killed by itself.
            Tweens.Kill(arrow);
            Tweens.Kill(arrow.Transform);
        }
    }
}
