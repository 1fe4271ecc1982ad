/*
 * Plays full-screen lines that name up to three characters and checks where their portraits stand,
 * how they are coloured and scaled, and which sprite they carry. Slots 0, 1 and 2 are left, centre
 * and right. Placement is read straight after a line starts, while slides, fades and focus changes
 * are read after 0.3 s, by when they have finished. The window and its slots live on from one line
 * to the next, so what a slot kept from the last line affects how the next one looks.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Content.Dialogue;

/// <summary>The full-screen talk's three portraits: placing, sliding, focusing and the line-end effects.</summary>
public sealed class PortraitSlotTests : DialogueFixture
{
    /// <summary>
    /// An empty name leaves that position without a character. The focus picks the speaker, and the
    /// emotion belongs to that speaker alone.
    /// </summary>
    private static EventSayData Cast(int index, int next, string left, string centre, string right, EventSayData.ILLUSTRATION_POSITION focus,
        EventSayData.EMOTION_TYPE emotion = EventSayData.EMOTION_TYPE.NONE, EventSayData.ILLUSTRATION_EFFECT effect = EventSayData.ILLUSTRATION_EFFECT.NONE,
        float showTime = 0)
    {
        var line = Line(index, Full, next, showTime);
        line.IllustrationName_Left = left;
        line.IllustrationName = centre;
        line.IllustrationName_Right = right;
        line.IllustrationFocus = focus;
        line.EmotionType = emotion;
        line.IllustrationEffect = effect;
        return line;
    }

    private UI_Quest_TalkMax Talk => (UI_Quest_TalkMax)Showing().Window!;

    /// <summary>
    /// This is the place of the slot as a whole; the slide-off test reads the portrait image inside
    /// it, which moves separately.
    /// </summary>
    private static float X(UI_Quest_Talk_NPCImageSlot slot) => ((RectTransform)slot.Transform).AnchoredPosition.X;

    [Fact]
    public void ANewCastStandsInPlaceAtOnceAndALargerOneSlidesOver()
    {
        Write(Cast(1, 2, "A", "", "B", EventSayData.ILLUSTRATION_POSITION.LEFT),
            Cast(2, 0, "A", "C", "B", EventSayData.ILLUSTRATION_POSITION.CENTER));
        Says.ShowEventSay(1);
        var slots = Talk.m_NPCImageSlots;
        Assert.Equal(-300, X(slots[0]!));
        Assert.Equal(300, X(slots[2]!));
        Host.RunFor(0.3);
        Assert.Equal(Color.White, slots[0]!.m_npcImage!.Color);
        // The right character is not in focus, so it is dimmed and shrunk to 0.9, while the
        // speaker on the left is plain white.
        Assert.Equal(slots[2]!.m_dimmedColor, slots[2]!.m_npcImage!.Color);
        Assert.Equal(0.9f, slots[2]!.m_npcImage!.Transform.LocalScale.X, 3);

        Talk.OnNextButtonClicked();
        // Nothing has moved yet: the left portrait starts its slide from -300, but the newcomer is
        // put at the centre straight away. With three in the cast the outer two end at 380 from
        // the centre instead of 300.
        Assert.Equal(-300, X(slots[0]!));
        Assert.Equal(0, X(slots[1]!));
        Host.RunFor(0.3);
        Assert.Equal(-380, X(slots[0]!), 1);
        Assert.Equal(380, X(slots[2]!), 1);
        Assert.Equal(slots[0]!.m_dimmedColor, slots[0]!.m_npcImage!.Color);
        Assert.Equal(1f, slots[1]!.m_npcImage!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AnExpressionIsTheSpeakersOwnAndAMissingExpressionFallsBackToTheBaseSprite()
    {
        Write(Cast(1, 2, "A", "", "B", EventSayData.ILLUSTRATION_POSITION.LEFT, EventSayData.EMOTION_TYPE.HAPPY),
            Cast(2, 0, "A", "", "B", EventSayData.ILLUSTRATION_POSITION.RIGHT, EventSayData.EMOTION_TYPE.ANGRY));
        Says.ShowEventSay(1);
        var left = Talk.m_NPCImageSlots[0]!;
        var right = Talk.m_NPCImageSlots[2]!;
        Assert.Equal(EventSayData.EMOTION_TYPE.HAPPY, left.m_curEmotionType);
        Assert.Equal("A_HAPPY", left.m_npcImage!.Sprite!.Name);
        Talk.OnNextButtonClicked();
        // The second line's emotion goes to the right-hand speaker, so the left one keeps the face
        // it had.
        Assert.Equal("A_HAPPY", left.m_npcImage.Sprite!.Name);
        Assert.Equal(EventSayData.EMOTION_TYPE.ANGRY, right.m_curEmotionType);
        // There is no ANGRY sprite for B, so the plain one is shown, though the slot still records
        // ANGRY as its emotion.
        Assert.Equal("B", right.m_npcImage!.Sprite!.Name);
    }

    [Fact]
    public void ASlideOffEndsWithTheLinesShowTimeAndTheCharacterComesInAfreshNextLine()
    {
        Write(Cast(1, 2, "", "A", "", EventSayData.ILLUSTRATION_POSITION.CENTER, effect: EventSayData.ILLUSTRATION_EFFECT.MOVE_TO_LEFT, showTime: 2f),
            Cast(2, 0, "", "A", "", EventSayData.ILLUSTRATION_POSITION.CENTER));
        Says.ShowEventSay(1);
        var slot = Talk.m_NPCImageSlots[1]!;
        var portrait = slot.m_npcImage!.RectTransform;
        // The slide is timed back from the end of the 2 s line: at 1.65 s the portrait still
        // rests, at 1.85 s it is well on its way, and at 2.05 s the next line is up.
        Host.RunFor(1.65);
        Assert.Equal(0, portrait.AnchoredPosition.X, 1);
        Host.RunFor(0.2);
        Assert.True(portrait.AnchoredPosition.X < -20);
        // The slot already counts as empty during the slide, which lets the same character enter
        // anew on the next line.
        Assert.False(slot.IsActiveSlot());
        Host.RunFor(0.2);
        Assert.Equal(2, Showing().Line);
        Host.RunFor(0.3);
        Assert.True(slot.IsActiveSlot());
        Assert.Equal(0, portrait.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ALineWithoutPortraitsFadesEveryActiveSlotAndClosingEmptiesThem()
    {
        Write(Cast(1, 2, "A", "", "", EventSayData.ILLUSTRATION_POSITION.LEFT), Cast(2, 0, "", "", "", EventSayData.ILLUSTRATION_POSITION.NONE));
        Says.ShowEventSay(1);
        var slot = Talk.m_NPCImageSlots[0]!;
        Host.RunFor(0.3);
        Talk.OnNextButtonClicked();
        Host.RunFor(0.3);
        // The fade leaves the sprite in place at zero alpha; the sprite is dropped only when the
        // window closes.
        Assert.Equal(0f, slot.m_npcImage!.Color.A, 3);
        Assert.False(slot.IsActiveSlot());
        Talk.OnNextButtonClicked();
        Host.StepFrames(2);
        Assert.Null(slot.m_npcImage.Sprite);
        Assert.False(Says.IsShowEventSay);
    }
}
