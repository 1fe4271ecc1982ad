/*
 * Builds a small user interface in code for the driver scenarios to act on. Prepare registers
 * Build for the client's start scene, Build lays the parts out through Add and Caption, and each
 * handler writes its outcome to a label, to the log or as an exception. Scenarios find the parts
 * by object name, caption or ProbePanel field and reckon with their sizes, so these values are
 * relied on from outside.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Client;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Probe;

/// <summary>
/// A screen made of engine parts alone, standing in for the start-up scene: a counter button, a name field that
/// echoes what is typed, a slider, a scrolling list, a button that logs an error and one that throws, and a panel that can be raised over the counter.
/// </summary>
public sealed class ProbeScreen : IClientSetup
{
    /// <summary>
    /// Only hands Build over; no object is made until the scene is.
    /// </summary>
    public void Prepare() => Scenes.Register(ClientApp.StartScene, Build);

    private static void Build()
    {
        new SceneObject("EventSystem", typeof(EventSystem));
        var root = new SceneObject("Probe", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        // A local that the click handler captures, so each build of the screen counts from 0.
        var presses = 0;
        var count = Add<Label>(root, "Count", new Vector2(0, 200), new Vector2(400, 50));
        count.Text = "0번 눌림";
        // The Image gives the button its area and the Button sits on the same object, so
        // "Probe/Press" names both and the caption is "Probe/Press/Label".
        var button = Add<Image>(root, "Press", new Vector2(0, 100), new Vector2(240, 60)).SceneObject.AddComponent<Button>();
        Caption(button.SceneObject, "누르기");
        button.OnClick.AddListener(() => count.Text = $"{++presses}번 눌림");

        var echo = Add<Label>(root, "Echo", new Vector2(0, -100), new Vector2(400, 50));
        var box = Add<Image>(root, "Name", Vector2.Zero, new Vector2(400, 60));
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = Add<Label>(box.SceneObject, "Text", Vector2.Zero, new Vector2(380, 40));
        field.TextComponent.Color = Color.Black;
        // The whole text is written anew on each change, so a deletion shows in the echo as well
        // as typing does.
        field.OnValueChanged.AddListener(text => echo.Text = "이름: " + text);

        var fail = Add<Image>(root, "Fail", new Vector2(0, -200), new Vector2(240, 60)).SceneObject.AddComponent<Button>();
        Caption(fail.SceneObject, "오류 내기");
        fail.OnClick.AddListener(() => Log.Error("the probe was asked to fail"));
        var crash = Add<Image>(root, "Crash", new Vector2(400, -200), new Vector2(240, 60)).SceneObject.AddComponent<Button>();
        Caption(crash.SceneObject, "멈추기");
        crash.OnClick.AddListener(() => throw new InvalidOperationException("the probe's handler threw"));

        var volume = Add<Label>(root, "VolumeValue", new Vector2(-400, -60), new Vector2(200, 40));
        // Set by hand, because otherwise the label gets a text only when the slider's value
        // changes.
        volume.Text = "값: 0";
        var track = Add<Image>(root, "Volume", new Vector2(-400, 0), new Vector2(200, 20));
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = Add<Image>(track.SceneObject, "Fill", Vector2.Zero, Vector2.Zero).RectTransform;
        slider.HandleRect = Add<Image>(track.SceneObject, "Handle", Vector2.Zero, new Vector2(20, 0)).RectTransform;
        // Ten whole steps over a track 200 wide make 20 units a step, which the drag scenario
        // counts on.
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        slider.OnValueChanged.AddListener(value => volume.Text = $"값: {value:0}");

        var list = Add<Image>(root, "List", new Vector2(-400, -200), new Vector2(200, 100));
        list.SceneObject.AddComponent<RectMask>();
        var scroll = list.SceneObject.AddComponent<ScrollArea>();
        scroll.Horizontal = false;
        // Clamped keeps the content within its edges, so too many wheel notches end exactly at the
        // top or bottom.
        scroll.Movement = ScrollArea.ScrollBounds.Clamped;
        var content = (RectTransform)new SceneObject("Content", typeof(RectTransform)).Transform;
        content.SetParent(list.RectTransform, false);
        // Anchored and pivoted at its top edge, the content hangs down from the top of the list.
        // It is 400 high in a view of 100, which leaves 300 to scroll.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(200, 400);
        scroll.Content = content;
        for (var i = 0; i < 8; i++)
        {
            var item = Add<Label>(content.SceneObject, $"Item{i + 1}", Vector2.Zero, new Vector2(180, 40));
            item.RectTransform.AnchorMin = item.RectTransform.AnchorMax = new Vector2(0.5f, 1);
            // Set after the anchors, as it is measured from them: item 1 lies at -25, item 5 at
            // -225 and item 8 at -375, so the last one still ends inside the 400.
            item.RectTransform.AnchoredPosition = new Vector2(0, -25 - 50 * i);
            item.Text = $"항목 {i + 1}";
            item.Color = Color.Black;
        }

        // Lies at the same place as Press and is larger, 300 by 100 against 240 by 60, so once
        // raised it leaves no part of that button free. It starts inactive so that Press can be
        // clicked until then.
        var cover = Add<Image>(root, "Cover", new Vector2(0, 100), new Vector2(300, 100));
        cover.Color = new Color(0.1f, 0.1f, 0.1f, 0.9f);
        cover.SceneObject.SetActive(false);
        // Stands at x 400, clear of the cover, which reaches only to x 150.
        var raise = Add<Image>(root, "Raise", new Vector2(400, 100), new Vector2(240, 60)).SceneObject.AddComponent<Button>();
        Caption(raise.SceneObject, "가리기");
        raise.OnClick.AddListener(() => cover.SceneObject.SetActive(true));

        // Added last, when the parts its fields refer to exist. The order of the array matters:
        // m_actions[0] is expected to be Fail.
        var panel = root.AddComponent<ProbePanel>();
        (panel.m_press, panel.m_count, panel.m_list, panel.m_actions) = (button, count, scroll, [fail, crash]);
    }

    private static void Caption(SceneObject button, string text)
    {
        var label = Add<Label>(button, "Label", Vector2.Zero, new Vector2(220, 40));
        label.Text = text;
        label.Color = Color.Black;
        // The caption lies in front of its button; as a raycast target it would take the pointer's
        // hit in the button's place.
        label.RaycastTarget = false;
    }

    /// <summary>
    /// Makes a child object with one component of type T and returns that component. The
    /// RectTransform is named in the constructor so that the cast below holds, and the parent is
    /// set before size and position so that both are relative to it.
    /// </summary>
    private static T Add<T>(SceneObject parent, string name, Vector2 position, Vector2 size) where T : Component
    {
        var obj = new SceneObject(name, typeof(RectTransform), typeof(T));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent.Transform, worldPositionStays: false);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return obj.GetComponent<T>()!;
    }
}
