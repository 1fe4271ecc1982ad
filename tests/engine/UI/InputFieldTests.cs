/*
 * Drives the text input field with queued host input and checks its text, caret, selection and
 * events. Taps, key presses and typed text only wait in the host's queue until a frame is stepped,
 * so assertions on their effects come after a Frame call or a helper that makes one. Field builds
 * a 400 x 60 box at the canvas centre with a label inside it, and the tests that type tap that
 * centre first to give the field focus.
 */
using System.Numerics;
using Hearth.UI;

namespace Hearth.Tests.UI;

public sealed class InputFieldTests : UITest
{
    private InputField Field(int limit = 0, ContentType type = ContentType.Standard)
    {
        var box = Add<Image>("Field", Vector2.Zero, new Vector2(400, 60));
        var label = Add<Label>("Text", Vector2.Zero, new Vector2(380, 40), box.SceneObject);
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.CharacterLimit = limit;
        field.ContentType = type;
        Frame();
        return field;
    }

    /// <summary>
    /// The presses share one frame, so the field must apply them in queue order rather than one per
    /// frame.
    /// </summary>
    private void Keys(params Key[] keys)
    {
        foreach (var k in keys)
        {
            Host.Queue.KeyDown(k);
            Host.Queue.KeyUp(k);
        }
        Frame();
    }

    /// <summary>
    /// The modifier goes down first and comes up last, so the key arrives while it is held.
    /// </summary>
    private void Chord(Key modifier, Key key)
    {
        Host.Queue.KeyDown(modifier);
        Host.Queue.KeyDown(key);
        Host.Queue.KeyUp(key);
        Host.Queue.KeyUp(modifier);
        Frame();
    }

    [Fact]
    public void ATappedFieldTakesTypedHangulAndKeepsKeysFromTheGame()
    {
        var field = Field();
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        Assert.False(EventSystem.KeyboardCaptured);
        Tap(Screen(0, 0));
        Assert.True(field.IsFocused);
        Assert.True(EventSystem.KeyboardCaptured);
        Host.Queue.Type("한글");
        Frame();
        Assert.Equal("한글", field.Text);
        Assert.Equal("한글", field.TextComponent!.Text);
        // Two characters typed in a single frame still raise two change events, one after each
        // character.
        Assert.Equal(["한", "한글"], changes);
        // The box reaches only 200 units sideways and 30 up or down from the centre, so this tap
        // lands outside it and takes the focus away.
        Tap(Screen(500, 300));
        Assert.False(field.IsFocused);
        Assert.False(EventSystem.KeyboardCaptured);
    }

    [Fact]
    public void EditingKeysMoveSelectAndDelete()
    {
        var field = Field();
        Tap(Screen(0, 0));
        Host.Queue.Type("가나 다라");
        Frame();
        // The caret goes from 5 to 3, just after the space, so Backspace removes the space and
        // leaves the caret at 2.
        Keys(Key.Left, Key.Left, Key.Backspace);
        Assert.Equal("가나다라", field.Text);
        // Control with Left jumps from 2 to the start of the word at 0, so Delete then removes the
        // first syllable.
        Chord(Key.LeftControl, Key.Left);
        Keys(Key.Delete);
        Assert.Equal("나다라", field.Text);
        Keys(Key.End);
        Host.Queue.KeyDown(Key.LeftShift);
        Host.Queue.KeyDown(Key.Left);
        Host.Queue.KeyDown(Key.Left);
        Host.Queue.KeyUp(Key.LeftShift);
        Frame();
        Assert.Equal("다라", field.SelectedText);
        Host.Queue.Type("마");
        Frame();
        Assert.Equal("나마", field.Text);
        Keys(Key.Home);
        Assert.Equal(0, field.CaretPosition);
    }

    [Fact]
    public void CopyAndPasteGoThroughTheClipboard()
    {
        var field = Field();
        Tap(Screen(0, 0));
        Host.Queue.Type("전사");
        Frame();
        Chord(Key.LeftControl, Key.A);
        Chord(Key.LeftControl, Key.C);
        // End drops the selection left by select-all; otherwise the paste would replace the text
        // instead of appending to it.
        Keys(Key.End);
        Chord(Key.LeftControl, Key.V);
        Assert.Equal("전사전사", field.Text);
        Clipboard.SetText("줄\n바꿈");
        // A pasted line break becomes a space in this field.
        Chord(Key.LeftControl, Key.V);
        Assert.Equal("전사전사줄 바꿈", field.Text);
    }

    [Fact]
    public void TheLimitAndTheContentTypeDropWhatDoesNotFit()
    {
        var field = Field(limit: 4, type: ContentType.IntegerNumber);
        Tap(Screen(0, 0));
        // The Hangul syllable is dropped without using up the limit: the minus sign, 1, 2 and 3
        // make four characters, and 4567 no longer fits.
        Host.Queue.Type("-12가34567");
        Frame();
        Assert.Equal("-123", field.Text);
        var name = Field(limit: 3);
        // Text assigned from code is cut to the limit as well, with no frame needed.
        name.Text = "가나다라마";
        Assert.Equal("가나다", name.Text);
    }

    [Fact]
    public void EnterSubmitsAndEndsEditing()
    {
        var field = Field();
        string? submitted = null, ended = null;
        field.OnSubmit.AddListener(t => submitted = t);
        field.OnEndEdit.AddListener(t => ended = t);
        Tap(Screen(0, 0));
        Host.Queue.Type("확인");
        Host.Queue.KeyDown(Key.Enter);
        Frame();
        Assert.Equal("확인", submitted);
        Assert.Equal("확인", ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void APasswordShowsAsterisks()
    {
        var field = Field(type: ContentType.Password);
        field.Text = "abc1";
        Assert.Equal("****", field.TextComponent!.Text);
        Assert.Equal("abc1", field.Text);
    }

    private sealed class BackKeyWatcher : Behaviour
    {
        public int BackPresses;

        /// <summary>
        /// Counts an Escape press only while no field holds the keyboard, as game code handling a
        /// back key would.
        /// </summary>
        protected override void Update()
        {
            foreach (var e in Engine.InputEvents)
                if (e.Kind == InputEventKind.KeyDown && e.Key == Key.Escape && !EventSystem.KeyboardCaptured) BackPresses++;
        }
    }

    [Fact]
    public void EscapeThatEndsEditingIsNotAlsoTheBackKey()
    {
        var field = Field();
        var watcher = new SceneObject("Watcher", typeof(BackKeyWatcher)).GetComponent<BackKeyWatcher>()!;
        Tap(Screen(0, 0));
        // The field loses focus in this frame, yet the watcher must not count the same press; only
        // the next Escape, with nothing being edited, reaches it.
        Keys(Key.Escape);
        Assert.False(field.IsFocused);
        Assert.Equal(0, watcher.BackPresses);
        Keys(Key.Escape);
        Assert.Equal(1, watcher.BackPresses);
    }
}
