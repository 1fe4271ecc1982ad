/*
 * Builds the map popup from its layout recipe on a headless engine, copies the list's prototype
 * row and invokes the row's two buttons, counting the events they raise.
 */
using Hearth;
using Ostrel.Content.Layouts.Maps;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The field map's object list rows, made from the layout as the screen's list makes them.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class FieldMapLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public FieldMapLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void EachButtonOfAListRowRaisesItsEventOncePerPress()
    {
        var map = FieldMapLayout.Recipe.Build().GetComponent<UI_FieldMap_Popup>()!;
        var copy = EngineObject.Instantiate(map.m_ScrollView!.m_proto!.SceneObject);
        copy.SetActive(true);
        var row = copy.GetComponent<UI_FieldObjectListItem>()!;
        m_host.StepFrames(1);
        var (selected, traced) = (0, 0);
        // A call from this row counts 1 and one from any other sender 100, so (1, 1) rules out a
        // missing, a doubled and a wrongly sent event alike: two calls would give 2.
        row.OnButtonSelectedClick += sender => selected += sender == row ? 1 : 100;
        row.OnButtonTraceClick += sender => traced += sender == row ? 1 : 100;

        row.m_ButtonSelect!.OnClick.Invoke();
        row.m_ButtonTrace!.OnClick.Invoke();

        Assert.Equal((1, 1), (selected, traced));
    }
}
