using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Startup;

/// <summary>
/// Adds to every main scene a line that shows one text of the text table, and a button that opens the sample field's
/// map file as entering the field would: what the patched tables hold, seen on screen.
/// </summary>
public sealed class TableProbe : IClientSetup
{
    /// <summary>The sample text table's "Common_Notice".</summary>
    private const int NoticeText = 3;

    public void Prepare() => Scenes.SceneLoaded += scene =>
    {
        if (scene.Name == Main_Intro.MAIN_SCENE)
            Build();
    };

    private static void Build()
    {
        var root = new SceneObject("TableProbe", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        var canvas = root.GetComponent<Canvas>()!;
        // Over whatever the main scene opens meanwhile.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = short.MaxValue;
        var text = Add<Label>(root, "TableText", new Vector2(0, 300), new Vector2(800, 40));
        text.Text = "글: " + Singleton<TextDataTable>.instance.GetText(NoticeText);
        var objects = Add<Label>(root, "MapObjects", new Vector2(0, 240), new Vector2(800, 40));
        var open = Add<Image>(root, "OpenMap", new Vector2(0, 180), new Vector2(240, 50)).SceneObject.AddComponent<Button>();
        var caption = Add<Label>(open.SceneObject, "Caption", Vector2.Zero, new Vector2(220, 40));
        caption.Text = "지도 열기";
        caption.Color = Color.Black;
        caption.RaycastTarget = false;
        open.OnClick.AddListener(() => objects.Text = OpenMap());
    }

    /// <summary>Reads the sample field's map objects as the world does when the field is entered.</summary>
    private static string OpenMap()
    {
        var file = new CSVDataFile<MapObjectData>();
        return file.Load("MapDataTables", "Field_01_Obj") ? $"지도 물체: {file.DataCount}" : "지도 없음";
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
