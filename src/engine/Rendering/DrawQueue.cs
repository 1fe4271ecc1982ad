namespace Hearth.Rendering;

/// <summary>Draw order bands: lower draws first. Transparent and above draw back to front.</summary>
public static class DrawQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;

    /// <summary>The first queue drawn after the scene copy, back to front.</summary>
    public const int Transparent = 3000;

    public const int Overlay = 4000;

    /// <summary>Queues from here on are sorted back to front and come after the grab of the opaque scene.</summary>
    public const int TransparentStart = 2501;
}
