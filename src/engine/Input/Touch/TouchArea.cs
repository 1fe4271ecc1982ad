using System.Numerics;
using Hearth.UI;

namespace Hearth.TouchControls;

/// <summary>Where a pointer event lands in a rectangle's own units (origin at its pivot), through the canvas's camera.</summary>
internal static class TouchArea
{
    public static bool LocalPoint(RectTransform rect, PointerEventData e, out Vector2 local)
    {
        var module = e.PointerPressRaycast.Module;
        return UIGeometry.ScreenPointToLocalPointInRectangle(rect, e.Position, module.IsAlive() ? module.EventCamera : null, out local);
    }
}
