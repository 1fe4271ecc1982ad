/*
 * Draws one portrait and animates it between absent, dimmed and focused. For each line UI_TalkMax
 * calls SetImage, which stops what the last line left running, sets the sprite and starts the
 * tweens the change of state needs; PlayEffect follows, after a wait if something moved.
 * m_activeSlot and m_focusSlot hold the state the slot was last told to take, not what is on
 * screen yet, and the next SetImage compares against them. Tweens pass through Run into m_running
 * so that StopEffects can kill them.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// One portrait of the full-screen talk: the speaker at normal size and colour, the others smaller and dimmed; it
/// fades in and out, refocuses, and plays a short effect at the end of a line.
/// </summary>
[Authored]
public class UI_Quest_Talk_NPCImageSlot : Behaviour
{
    /// <summary>
    /// UI_TalkMax reads this from its first slot and waits that long before playing effects, so
    /// slots with differing values would fall out of step with the wait.
    /// </summary>
    public float m_npcImageSetTweenDuration = 0.2f;
    public float m_npcImageEffectTweenDuration = 0.3f;
    public float m_npcImageNormalScale = 1f;
    public float m_npcImageDimmedScale = 0.9f;
    public float m_npcImageEffectMoveX = 200f;
    public float m_npcImageEffectFadeOutY = -40f;
    public Vector3 m_npcImageEffectShakeX = new(10f, 0f, 0f);
    public Vector3 m_npcImageEffectShakeY = new(0f, 10f, 0f);
    public Vector3 m_npcImageEffectShakeXY = new(10f, 10f, 0f);
    public float m_npcImageEffectShakeDuration = 0.5f;
    public Image? m_npcImage;
    public Color m_normalColor = Color.White;
    public Color m_dimmedColor = Color.White;
    public Color m_disableColor = Color.White;
    public TweenUI_Scale? m_tweenScale;
    public TweenUI_Color? m_tweenColor;
    public TweenUI_Move? m_tweenMove;
    public ShakerPosition? m_shakerPos;

    /// <summary>
    /// Turned off as soon as a leaving effect is scheduled, before the portrait has gone.
    /// UI_TalkMax also reads it to choose between placing the slot at once and sliding it.
    /// </summary>
    [NotAuthored] public bool m_activeSlot;
    [NotAuthored] public bool m_focusSlot;
    /// <summary>
    /// Carried from line to line so that a listener keeps its expression; InitSlot resets it when a
    /// character newly enters.
    /// </summary>
    [NotAuthored] public EventSayData.EMOTION_TYPE m_curEmotionType;

    /// <summary>
    /// Tweens started since the last StopEffects, including those that have already finished.
    /// </summary>
    private readonly List<Tween> m_running = [];

    public float GetNPCImageSetTweenDuration() => m_npcImageSetTweenDuration;

    public bool IsActiveSlot() => m_activeSlot;

    public bool IsFocusSlot() => m_focusSlot;

    public void InitSlot() => m_curEmotionType = EventSayData.EMOTION_TYPE.NONE;

    public void ClearImage()
    {
        m_activeSlot = false;
        m_focusSlot = false;
        if (!m_npcImage.IsAlive())
            return;
        m_npcImage.Sprite = null;
        m_npcImage.Color = m_disableColor;
    }

    /// <summary>Shows, refocuses or takes away the slot's character; true when a tween was started.</summary>
    public bool SetImage(bool active, string spriteName, bool focus, EventSayData.EMOTION_TYPE emotionType)
    {
        // Must come first: a delayed move or fade from the previous line would otherwise keep
        // writing to the image while the new tweens run.
        StopEffects();
        if (active)
        {
            // Set before the state check below, so a new sprite or expression shows even when
            // nothing needs to be tweened.
            SetSprite(spriteName, focus, emotionType);
            if (m_activeSlot && m_focusSlot == focus)
                return Keep(active, focus, started: false);
            if (m_activeSlot)
            {
                // Only the focus changed, so scale and colour run from the old look to the new
                // one: on gaining focus, 0.9 to 1 with the default scales.
                float from = focus ? m_npcImageDimmedScale : m_npcImageNormalScale;
                float to = focus ? m_npcImageNormalScale : m_npcImageDimmedScale;
                Run(TweenScale(from, to, m_npcImageSetTweenDuration));
                Run(TweenColor(focus ? m_dimmedColor : m_normalColor, focus ? m_normalColor : m_dimmedColor, m_npcImageSetTweenDuration));
            }
            else
            {
                // A newcomer takes its final scale at once and only fades in from the disabled
                // colour.
                float scale = focus ? m_npcImageNormalScale : m_npcImageDimmedScale;
                if (m_npcImage.IsAlive())
                    m_npcImage.Transform.LocalScale = new Vector3(scale, scale, 1f);
                Run(TweenColor(m_disableColor, focus ? m_normalColor : m_dimmedColor, m_npcImageSetTweenDuration));
            }
            return Keep(active, focus, started: true);
        }
        // Reached when the slot was already empty or its character left by an effect on the line
        // before. There is nothing to fade, so the image is emptied at once.
        if (!m_activeSlot)
        {
            ClearImage();
            return Keep(active, focus, started: false);
        }
        // The sprite stays set during the fade. The slot is recorded as inactive now, so the next
        // line either empties it or brings a character in afresh.
        Run(TweenColor(CurrentColor(), m_disableColor, m_npcImageSetTweenDuration));
        return Keep(active, focus, started: true);
    }

    private bool Keep(bool active, bool focus, bool started)
    {
        m_activeSlot = active;
        m_focusSlot = focus;
        return started;
    }

    /// <summary>The expression is the speaker's own; a listener keeps the one it had when it last spoke.</summary>
    private void SetSprite(string spriteName, bool focus, EventSayData.EMOTION_TYPE emotionType)
    {
        // Updating this only for the speaker is what preserves a listener's last expression.
        if (focus)
            m_curEmotionType = emotionType;
        string name = spriteName + m_curEmotionType switch
        {
            EventSayData.EMOTION_TYPE.ANGRY => "_ANGRY",
            EventSayData.EMOTION_TYPE.SAD => "_SAD",
            EventSayData.EMOTION_TYPE.HAPPY => "_HAPPY",
            _ => "",
        };
        var resources = GameResourceManager.instance;
        if (!resources.IsAlive() || !m_npcImage.IsAlive())
            return;
        // Not every expression needs its own picture: if "x_SAD" is not known, the plain "x" is
        // used.
        if (!resources.ContainSpriteName(name))
            name = spriteName;
        m_npcImage.Sprite = resources.GetSpriteFromPool(name, SceneObject);
    }

    /// <summary>Plays a line's effect so that a move or fade ends as the line's show time does.</summary>
    public void PlayEffect(EventSayData.ILLUSTRATION_EFFECT effect, float showTime)
    {
        // A show time of 2 with a tween of 0.3 gives a delay of 1.7. A show time shorter than the
        // tween gives 0, so the effect starts at once and outlasts the line.
        float delay = MathF.Max(0f, showTime - m_npcImageEffectTweenDuration);
        switch (effect)
        {
            case EventSayData.ILLUSTRATION_EFFECT.MOVE_TO_LEFT:
            case EventSayData.ILLUSTRATION_EFFECT.MOVE_TO_RIGHT:
                float x = effect == EventSayData.ILLUSTRATION_EFFECT.MOVE_TO_LEFT ? -m_npcImageEffectMoveX : m_npcImageEffectMoveX;
                Run(TweenMove(Vector2.Zero, new Vector2(x, 0f), m_npcImageEffectTweenDuration)?.SetDelay(delay));
                Run(TweenColor(CurrentColor(), m_disableColor, m_npcImageEffectTweenDuration)?.SetDelay(delay));
                // Makes the next line treat this slot as empty: a character named there is placed
                // and faded in anew instead of being refocused from an off-side position.
                m_activeSlot = false;
                break;
            case EventSayData.ILLUSTRATION_EFFECT.FADE_OUT:
                Run(TweenMove(Vector2.Zero, new Vector2(0f, m_npcImageEffectFadeOutY), m_npcImageEffectTweenDuration)?.SetDelay(delay));
                Run(TweenColor(CurrentColor(), m_disableColor, m_npcImageEffectTweenDuration)?.SetDelay(delay));
                // Starts from the actual scale, since the slot may be dimmed or at normal size
                // when it fades.
                float scale = m_npcImage.IsAlive() ? m_npcImage.Transform.LocalScale.X : m_npcImageNormalScale;
                Run(TweenScale(scale, m_npcImageDimmedScale, m_npcImageEffectTweenDuration)?.SetDelay(delay));
                m_activeSlot = false;
                break;
            // Shakes start at once without using the delay, and the slot stays active because the
            // character does not leave.
            case EventSayData.ILLUSTRATION_EFFECT.SHAKE_X:
                Shake(m_npcImageEffectShakeX);
                break;
            case EventSayData.ILLUSTRATION_EFFECT.SHAKE_Y:
                Shake(m_npcImageEffectShakeY);
                break;
            case EventSayData.ILLUSTRATION_EFFECT.SHAKE_XY:
                Shake(m_npcImageEffectShakeXY);
                break;
        }
    }

    private void Shake(Vector3 amount)
    {
        if (!m_shakerPos.IsAlive())
            return;
        m_shakerPos.SetShakerInfo(amount, m_npcImageEffectShakeDuration);
        // Switching off and on gives a component that is already enabled a fresh start after the
        // new amount and duration are set.
        m_shakerPos.Enabled = false;
        m_shakerPos.Enabled = true;
    }

    private void StopEffects()
    {
        foreach (var tween in m_running)
            tween.Kill();
        m_running.Clear();
        if (m_shakerPos.IsAlive())
            m_shakerPos.Enabled = false;
        // Undoes the offset a leaving effect or shake may have left; the moves in PlayEffect start
        // from this same zero position.
        if (m_npcImage.IsAlive())
            m_npcImage.RectTransform.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Accepts null so that a missing tween component, for which Open returns null, simply drops
    /// that part of the animation.
    /// </summary>
    private void Run(Tween? tween)
    {
        if (tween is not null)
            m_running.Add(tween);
    }

    private Color CurrentColor() => m_npcImage.IsAlive() ? m_npcImage.Color : m_disableColor;

    private Tween? TweenScale(float from, float to, float duration) =>
        Open(m_tweenScale, new TweenParam_Float(from), new TweenParam_Float(to), duration);

    private Tween? TweenColor(Color from, Color to, float duration) =>
        Open(m_tweenColor, new TweenParam_Color(from), new TweenParam_Color(to), duration);

    private Tween? TweenMove(Vector2 from, Vector2 to, float duration) =>
        Open(m_tweenMove, new TweenParam_Vector2(from), new TweenParam_Vector2(to), duration);

    /// <summary>Sets the tween's open value and its resting value, and plays from the one to the other.</summary>
    private static Tween? Open<T>(TweenUIType<T>? tween, T from, T to, float duration) where T : struct, ITweenParam
    {
        if (!tween.IsAlive())
            return null;
        // The parameter is a struct, so this changes the local copy, which must happen before it
        // is stored as the open value. The resting value gets no duration.
        from.Duration = duration;
        tween.open = from;
        tween.defaultValue = to;
        return tween.DOOpen();
    }
}
