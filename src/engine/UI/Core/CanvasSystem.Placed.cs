namespace Hearth.UI;

public static partial class CanvasSystem
{
    /// <summary>
    /// Every graphic the last frame placed, in drawing order (front last): its bounds in window pixels (origin
    /// bottom-left), cut to the masks around it. Made for whoever must read the screen as a player sees it; a graphic
    /// destroyed since is left out.
    /// </summary>
    public static IReadOnlyList<PlacedGraphic> GetPlacedGraphics()
    {
        var placed = new List<PlacedGraphic>(s_drawn.Count);
        foreach (var d in s_drawn)
        {
            if (!d.Graphic.IsAlive()) continue;
            var bounds = UIGeometry.Bounds(d.C0, d.C1, d.C2, d.C3);
            placed.Add(new PlacedGraphic(d.Graphic, d.Clipped ? bounds.Intersect(d.Clip) : bounds, d.BlocksRaycasts));
        }
        return placed;
    }
}
