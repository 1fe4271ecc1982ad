/*
 * Queues raw key, text and pointer events on the host, steps frames, and compares what the
 * InputField received with what the global Input state shows the game. Each test builds a field at
 * the canvas origin and taps it first, because the suppression depends on focus.
 */
using System.Numerics;
using Hearth.Tests.UI;
using Hearth.UI;

namespace Hearth.Tests.Devices;

public sealed class FocusSuppressionTests : UITest
{
    private InputField Field()
    {
        var box = Add<Image>("Field", Vector2.Zero, new Vector2(400, 60));
        var label = Add<Label>("Text", Vector2.Zero, new Vector2(380, 40), box.SceneObject);
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = label;
        Frame();
        return field;
    }

    [Fact]
    public void AFocusedFieldKeepsKeysAxesAndTextFromTheGame()
    {
        var field = Field();
        Tap(Screen(0, 0));
        Assert.True(field.IsFocused);
        // Neither key is released in this test, so the second half can show that both stayed held
        // and were only hidden from the game.
        Host.Queue.KeyDown(Key.W);
        Host.Queue.KeyDown(Key.D);
        Host.Queue.Type("가");
        Frame(3);
        Assert.Equal(0f, Input.GetAxis(Input.HORIZONTAL));
        Assert.Equal(0f, Input.GetAxisRaw(Input.VERTICAL));
        Assert.False(Input.GetKey(Key.W));
        Assert.False(Input.GetButton(Input.VERTICAL));
        Assert.Equal("", Input.InputString);
        Assert.Contains("가", field.Text);

        // This point lies outside the 400 by 60 field, so the tap takes the focus away; the extra
        // frame below lets the axes read the held keys.
        Tap(Screen(500, 300));
        Assert.False(field.IsFocused);
        Frame();
        Assert.True(Input.GetKey(Key.W));
        Assert.Equal(1f, Input.GetAxisRaw(Input.HORIZONTAL));
        Assert.True(Input.GetAxis(Input.VERTICAL) > 0);
    }

    [Fact]
    public void EscapeThatEndsEditingIsNotTheBackKeyButTheNextOneIs()
    {
        var field = Field();
        Tap(Screen(0, 0));
        Assert.True(field.IsFocused);
        Host.Queue.KeyDown(Key.Escape);
        Host.Queue.KeyUp(Key.Escape);
        Frame();
        Assert.False(field.IsFocused);
        // The field uses up the press that ended editing, so only the second press, made without
        // focus, counts as back.
        Assert.False(Input.BackKeyDown);
        Host.Queue.KeyDown(Key.Escape);
        Frame();
        Assert.True(Input.BackKeyDown);
    }

    [Fact]
    public void PasteReachesTheFieldThroughTheClipboard()
    {
        var field = Field();
        Input.ClipboardText = "붙여넣기";
        Tap(Screen(0, 0));
        Host.Queue.KeyDown(Key.LeftControl);
        Host.Queue.KeyDown(Key.V);
        Host.Queue.KeyUp(Key.V);
        Host.Queue.KeyUp(Key.LeftControl);
        Frame();
        Assert.Equal("붙여넣기", field.Text);
        Assert.False(Input.GetKeyDown(Key.V));
    }
}
