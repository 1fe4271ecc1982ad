using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Tests.UI;
using QarnLib;

namespace Ostrel.Tests.Net;

/// <summary>A game connection whose answers are pushed through the dispatch, with a message box the tests can read.</summary>
public abstract class TrafficFixture : ConnectionFixture
{
    protected TrafficFixture()
    {
        BuiltInResources.Clear();
        Ui = UIRoot.Make();
        var layout = UIRoot.Layout<UI_NMessageBox>("UI_NMessageBox", UIFrame.SubLayer.DIALOG);
        var box = layout.GetComponent<UI_NMessageBox>()!;
        box.m_uiTextTitle = Child<Label>(layout, "Title");
        box.m_uiTextContents = Child<Label>(layout, "Text");
        BuiltInResources.Register("UI/Prefab/UI_NMessageBox", layout);
    }

    protected UIManager Ui { get; }

    /// <summary>The title and text of the box on top, or none.</summary>
    protected (string Title, string Text)? ShownBox =>
        Ui.Get<UI_NMessageBox>() is { } box ? (box.m_uiTextTitle!.Text, box.m_uiTextContents!.Text) : null;

    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    protected void Receive(Session session, Packet packet)
    {
        var buffer = new byte[4096];
        packet.Serialize(new SerializerWriter(buffer));
        GameActor.PushPacket(session, packet.Id, buffer);
        GameActor.Update();
    }
}
