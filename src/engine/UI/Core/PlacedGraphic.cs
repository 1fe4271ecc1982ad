namespace Hearth.UI;

/// <summary>A graphic where the last drawing put it: <see cref="Bounds"/> in window pixels, origin bottom-left.</summary>
public readonly record struct PlacedGraphic(Graphic Graphic, Rect Bounds, bool BlocksRaycasts);
