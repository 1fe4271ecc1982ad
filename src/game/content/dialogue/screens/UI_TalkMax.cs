/*
 * Shows a conversation full-screen and keeps its three portrait slots in step with the current
 * line. SetData puts up the whole text, and SetImage leads to UpdateNPCSlot, which works out the
 * used slots, places or slides them and hands each its sprite and focus. If anything started
 * moving, CoWaitNPCSlotTween delays the line's effect until the portraits have settled; otherwise
 * SetEffectToNPCSlots runs at once. Both paths read the line from m_eventSayData, and a new line
 * cancels a wait still pending from the one before.
 */
using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The full-screen talk: the whole line at once, the speaker's name, and up to three portraits side by side (left,
/// centre, right) that slide to their places as the cast changes, with next and skip buttons.
/// </summary>
[Authored]
public class UI_TalkMax : UI_EventSay
{
    /// <summary>
    /// Slot indexes are fixed throughout: 0 is left, 1 is centre and 2 is right.
    /// </summary>
    public const int SLOT_COUNT = 3;
    private const float SLIDE_DURATION = 0.2f;

    public UI_Quest_Talk_NPCImageSlot?[] m_NPCImageSlots = new UI_Quest_Talk_NPCImageSlot?[SLOT_COUNT];
    public SceneObject? m_skipButtonGameObj;
    public SceneObject? m_nextButtonGameObj;
    /// <summary>Horizontal positions of the used slots, left to right, for one, two and three portraits.</summary>
    public float[] m_NPCPosition1 = [];
    public float[] m_NPCPosition2 = [];
    public float[] m_NPCPosition3 = [];
    [OptionalReference]
    public TweenUI_Sequence? m_tweenSequence;

    /// <summary>
    /// Slot indexes used by the current line, in rising order. An index's place in this list is its
    /// rank, which selects its entry in the position array.
    /// </summary>
    private readonly List<int> m_useSlotList = [];
    /// <summary>
    /// Length of the wait before effects, taken from the first slot. It is separate from
    /// SLIDE_DURATION, so a change to one does not move the other.
    /// </summary>
    private float m_npcImageSetTweenDuration;
    private FrameTask? m_coWaitNPCSlotTween;

    public IReadOnlyList<int> UseSlotList => m_useSlotList;

    public override void OnAwake()
    {
        base.OnAwake();
        var first = m_NPCImageSlots.Length > 0 ? m_NPCImageSlots[0] : null;
        if (first.IsAlive())
            m_npcImageSetTweenDuration = first.GetNPCImageSetTweenDuration();
    }

    /// <summary>The line as the base shows it, then the whole text at once: no typing. The show time still runs.</summary>
    public override void SetData(EventSayData? data)
    {
        base.SetData(data);
        if (data is null)
            return;
        // Has to follow the base call, so that the cleared flag and the full text are what remain.
        m_speechFlag = false;
        if (m_npcSpeechText.IsAlive())
            m_npcSpeechText.Text = m_speechText;
    }

    /// <summary>
    /// The name passed in is not used: the sprites for all three slots come from the current line.
    /// </summary>
    public override void SetImage(string spriteName)
    {
        if (m_eventSayData is not null)
            UpdateNPCSlot();
    }

    public virtual void OnNextButtonClicked()
    {
        if (!SetNext(0))
            Close();
    }

    /// <summary>
    /// The jump comes before the close, so that whatever runs on closing finds the window on the
    /// last line when the jump succeeds.
    /// </summary>
    public virtual void OnSkipButtonClicked()
    {
        SetNext(GetLastSayIndex());
        Close();
    }

    public override void Close()
    {
        base.Close();
        if (m_tweenSequence.IsAlive())
            m_tweenSequence.DOClose();
    }

    public override void OnClose()
    {
        base.OnClose();
        Clear();
    }

    /// <summary>
    /// Also marks the slots inactive, so the next talk places its portraits directly instead of
    /// sliding them from old positions.
    /// </summary>
    public void Clear()
    {
        foreach (var slot in m_NPCImageSlots)
        {
            if (slot.IsAlive())
                slot.ClearImage();
        }
    }

    private void UpdateNPCSlot()
    {
        var data = m_eventSayData!;
        m_useSlotList.Clear();
        if (data.IllustrationName_Left != "")
            m_useSlotList.Add(0);
        if (data.IllustrationName != "")
            m_useSlotList.Add(1);
        if (data.IllustrationName_Right != "")
            m_useSlotList.Add(2);
        // With only left and right named, the list is 0, 2 and the two-portrait array is used;
        // slot 2 has rank 1 and takes its second entry. With no portrait there is nothing to
        // place.
        float[]? positions = m_useSlotList.Count switch
        {
            1 => m_NPCPosition1,
            2 => m_NPCPosition2,
            3 => m_NPCPosition3,
            _ => null,
        };
        // A wait left from the previous line would otherwise end during this one and play its
        // effect a second time or too early.
        if (m_coWaitNPCSlotTween is not null)
            StopTask(m_coWaitNPCSlotTween);
        m_coWaitNPCSlotTween = null;
        bool tweening = false;
        for (int i = 0; i < SLOT_COUNT && i < m_NPCImageSlots.Length; i++)
        {
            var slot = m_NPCImageSlots[i];
            if (!slot.IsAlive())
                continue;
            if (IsFirstSay)
                slot.ClearImage();
            // PlaceSlot adds a new component for each slide, so earlier ones are removed before
            // they pile up or pull the slot elsewhere.
            foreach (var slide in slot.SceneObject.GetComponents<TweenUI_Move>())
                EngineObject.Destroy(slide);
            string sprite = i switch { 0 => data.IllustrationName_Left, 1 => data.IllustrationName, _ => data.IllustrationName_Right };
            bool used = m_useSlotList.Contains(i);
            // Must run before SetImage, which overwrites the active state that PlaceSlot reads.
            // The |= operator evaluates its right side even when tweening is already true, so no
            // slot is skipped.
            if (used && positions is not null)
                tweening |= PlaceSlot(slot, positions, m_useSlotList.IndexOf(i));
            tweening |= slot.SetImage(used, sprite, IsFocused(data.IllustrationFocus, i), data.EmotionType);
        }
        // The task is started only on an object active in the hierarchy; otherwise the effects are
        // played without waiting.
        if (tweening && SceneObject.ActiveInHierarchy)
            m_coWaitNPCSlotTween = StartTask(CoWaitNPCSlotTween());
        else
            SetEffectToNPCSlots(afterSetTween: false);
    }

    /// <summary>
    /// The enum's numbers do not match the slot indexes (CENTER is 1, LEFT is 2), hence the
    /// explicit mapping. NONE matches no slot, so all portraits are dimmed.
    /// </summary>
    private static bool IsFocused(EventSayData.ILLUSTRATION_POSITION focus, int slot) =>
        focus == EventSayData.ILLUSTRATION_POSITION.ALL || focus == slot switch
        {
            0 => EventSayData.ILLUSTRATION_POSITION.LEFT,
            1 => EventSayData.ILLUSTRATION_POSITION.CENTER,
            _ => EventSayData.ILLUSTRATION_POSITION.RIGHT,
        };

    /// <summary>Puts a slot at its place at once on a new cast, or slides it there; true when it slides.</summary>
    private bool PlaceSlot(UI_Quest_Talk_NPCImageSlot slot, float[] positions, int rank)
    {
        // A position array shorter than the cast leaves the extra slots where they stand.
        if (rank >= positions.Length || slot.Transform is not RectTransform rect)
            return false;
        var current = rect.AnchoredPosition;
        if (IsFirstSay || !slot.IsActiveSlot())
        {
            // A character entering must not inherit the expression of whoever held the slot
            // before.
            slot.InitSlot();
            rect.AnchoredPosition = new Vector2(positions[rank], current.Y);
            return false;
        }
        // No slide is reported for a slot already in place, so it does not cause a wait by itself.
        if (current.X == positions[rank])
            return false;
        var slide = slot.SceneObject.AddComponent<TweenUI_Move>();
        slide.open.Value = current;
        slide.open.duration = SLIDE_DURATION;
        slide.defaultValue.Value = new Vector2(positions[rank], current.Y);
        slide.DOOpen();
        return true;
    }

    private IEnumerator CoWaitNPCSlotTween()
    {
        yield return new WaitSeconds(m_npcImageSetTweenDuration);
        // Cleared before the effects run, so a later line does not try to stop a task that is
        // already ending.
        m_coWaitNPCSlotTween = null;
        SetEffectToNPCSlots(afterSetTween: true);
    }

    private void SetEffectToNPCSlots(bool afterSetTween)
    {
        var data = m_eventSayData;
        if (data is null)
            return;
        float t = data.ShowTime;
        // Takes off the time already waited. With a show time of 2 and a wait of 0.2, the slot
        // gets 1.8 and delays a 0.3 tween by 1.5, so it still ends at 2.
        if (afterSetTween)
            t = MathF.Max(0f, t - m_npcImageSetTweenDuration);
        switch (data.IllustrationFocus)
        {
            case EventSayData.ILLUSTRATION_POSITION.LEFT:
                PlayEffect(0, data.IllustrationEffect, t);
                break;
            case EventSayData.ILLUSTRATION_POSITION.CENTER:
                PlayEffect(1, data.IllustrationEffect, t);
                break;
            case EventSayData.ILLUSTRATION_POSITION.RIGHT:
                PlayEffect(2, data.IllustrationEffect, t);
                break;
            case EventSayData.ILLUSTRATION_POSITION.ALL:
                for (int i = 0; i < SLOT_COUNT; i++)
                    PlayEffect(i, data.IllustrationEffect, t);
                break;
        }
    }

    /// <summary>
    /// A slot missing from the array or no longer alive is passed over, which lets ALL loop over
    /// the full count.
    /// </summary>
    private void PlayEffect(int slot, EventSayData.ILLUSTRATION_EFFECT effect, float showTime)
    {
        var target = slot < m_NPCImageSlots.Length ? m_NPCImageSlots[slot] : null;
        if (target.IsAlive())
            target.PlayEffect(effect, showTime);
    }
}
