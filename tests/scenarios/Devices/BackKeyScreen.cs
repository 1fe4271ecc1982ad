using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Client;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Devices;

/// <summary>
/// A screen of engine parts that counts back-key presses the game is given, next to a name field: Escape that only
/// ends the field's editing must not count.
/// </summary>
public sealed class BackKeyScreen : IClientSetup
{
    public void Prepare() => Scenes.Register(ClientApp.StartScene, Build);

    private static void Build()
    {
        new SceneObject("EventSystem", typeof(EventSystem));
        var root = new SceneObject("Devices", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        var count = Add<Label>(root, "Backs", new Vector2(0, 200), new Vector2(400, 50));
        count.SceneObject.AddComponent<BackKeyCounter>();
        var box = Add<Image>(root, "Name", Vector2.Zero, new Vector2(400, 60));
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = Add<Label>(box.SceneObject, "Text", Vector2.Zero, new Vector2(380, 40));
        field.TextComponent.Color = Color.Black;
    }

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
