using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;

namespace Ostrel.Tests.App;

/// <summary>A UI root whose standard message box shows title and text, so tests can read what the player was told.</summary>
internal sealed class ShownBoxes
{
    public ShownBoxes()
    {
        UIRoot.Make();
        var layout = UIRoot.Layout<UI_NMessageBox>("UI_NMessageBox", UIFrame.SubLayer.DIALOG);
        var box = layout.GetComponent<UI_NMessageBox>()!;
        box.m_uiTextTitle = Label(layout, "Title");
        box.m_uiTextContents = Label(layout, "Text");
        BuiltInResources.Register("UI/Prefab/UI_NMessageBox", layout);
    }

    /// <summary>Title and text of every open box, oldest first.</summary>
    public List<(string Title, string Text)> Open() =>
        [.. SceneObject.FindComponents<UI_NMessageBox>().Select(b => (b.m_uiTextTitle!.Text, b.m_uiTextContents!.Text))];

    private static Label Label(SceneObject parent, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(Label));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<Label>()!;
    }
}
