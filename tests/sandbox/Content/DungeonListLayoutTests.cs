using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Dungeons;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The dungeon list made from its layout takes its cards in its first frame, before any layout pass has run, as it
/// does when a field's load opens it again after a run.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class DungeonListLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();

    public DungeonListLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        // Reward slots without a slot layout stay bare.
        TableHelper.WriteBinary((from view in Enum.GetValues<ITEMSLOT_VIEW_TYPE>() from holder in Enum.GetValues<ITEMSLOT_HOLDER_TYPE>()
            select new ItemSlotPresetData { ViewType = view, HolderType = holder }).ToList());
    }

    public void Dispose() => Engine.Reset();

    [Fact]
    public void AListOpenedUnderThePlainRootOfTheAppGetsTheCardsItsViewportHolds()
    {
        // As in the game, the canvas hangs under a plain node of the app.
        var app = new SceneObject("GameApp");
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        canvas.Transform.SetParent(app.Transform, worldPositionStays: false);
        canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
        // The canvas has long been sized when a field's load opens the list; the list's own layouts have not run.
        m_host.StepFrames(1);
        var screen = EngineObject.Instantiate(DungeonListLayout.Recipe.Build(), canvas.Transform, worldPositionStays: false).GetComponent<UI_Dungeon>()!;
        m_host.StepFrames(1);

        var list = screen.m_scrollView!;
        var viewport = list.m_rectViewPort!.Rect;
        var card = list.m_proto!.Rect;
        Assert.True(viewport.Width > card.Width, $"the viewport is {viewport.Width} wide, a card {card.Width}");
        // Every card that fits the viewport's width, and the spare ones beside them.
        int fitting = (int)MathF.Ceiling(viewport.Width / (card.Width + list.m_spacing.X));
        Assert.True(list.m_cellRectList.Count >= fitting, $"{list.m_cellRectList.Count} cards for a viewport that shows {fitting}");
        Assert.Equal(list.m_cellRectList.Count, screen.ScrollItems.Count);
    }
}
