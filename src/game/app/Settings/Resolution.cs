namespace Ostrel;

/// <summary>A screen or scene-texture size in pixels; a refresh rate of 0 leaves the display's own.</summary>
public readonly record struct Resolution(int width, int height, int refreshRate = 0);
