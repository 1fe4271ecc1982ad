namespace Ostrel.Driver;

/// <summary>
/// One thing a player can see: a visible, on-screen, not fully transparent UI graphic. <see cref="Path"/> names its
/// scene objects from the root ("Canvas/UI_MenuMain/Inventory"); the rectangle is in window pixels, origin top-left,
/// cut to the window and to the masks around it.
/// </summary>
public sealed record ScreenElement(string Path, string Kind, string? Text, float X, float Y, float Width, float Height)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public float CenterX => X + Width / 2;

    public float CenterY => Y + Height / 2;

    /// <summary>Whether <paramref name="path"/> is this element's path or ends with it at a '/'.</summary>
    public bool IsAt(string path) =>
        Path == path || Path.EndsWith("/" + path, StringComparison.Ordinal);

    /// <summary>Whether one of the scene objects on the path is named <paramref name="name"/>.</summary>
    public bool Under(string name) => Path.Split('/').Contains(name);

    public override string ToString() =>
        $"{Path} [{Kind}]{(Text is null ? "" : $" \"{Text}\"")} at ({X:0},{Y:0}) {Width:0}x{Height:0}";
}
