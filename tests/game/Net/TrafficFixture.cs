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
        UIRoot.RegisterMessageBox();
    }

    protected UIManager Ui { get; }

    /// <summary>The title and text of the box on top, or none.</summary>
    protected (string Title, string Text)? ShownBox =>
        Ui.Get<UI_NMessageBox>() is { } box ? (box.m_uiTextTitle!.Text, box.m_uiTextContents!.Text) : null;

    protected void Receive(Session session, Packet packet)
    {
        var buffer = new byte[4096];
        packet.Serialize(new SerializerWriter(buffer));
        GameActor.PushPacket(session, packet.Id, buffer);
        GameActor.Update();
    }
}
