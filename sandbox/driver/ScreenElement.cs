namespace Ostrel.Driver;

/// <summary>
/// One thing a player can see: a visible, on-screen, not fully transparent UI graphic. <see cref="Path"/> names its
/// scene objects from the root ("Canvas/UI_MenuMain/Inventory"); the rectangle is in window pixels, origin top-left,
/// cut to the window and to the masks around it.
/// </summary>
public sealed record ScreenElement(string Path, string Kind, string? Text, float X, float Y, float Width, float Height)
{
    /// <summary>The engine marks a copied object's name so; targets match with and without it.</summary>
    public const string CopyMark = "(Clone)";

    /// <summary>The path without copy marks: what targets are matched against.</summary>
    private readonly string m_stable = WithoutCopyMarks(Path);

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Whether the graphic reaches past an edge of the window, so that a part of it is not seen.</summary>
    public bool PastEdge { get; init; }

    /// <summary>
    /// The colour a text is drawn in, a running colour fade included, where colour marks inside the text say nothing
    /// else; none for what is not text.
    /// </summary>
    public ScreenColor? TextColor { get; init; }

    public float CenterX => X + Width / 2;

    public float CenterY => Y + Height / 2;

    /// <summary>Whether the two rectangles share more than <paramref name="slack"/> pixels both across and down.</summary>
    public bool Overlaps(ScreenElement other, float slack = 0)
    {
        float w = MathF.Min(X + Width, other.X + other.Width) - MathF.Max(X, other.X);
        float h = MathF.Min(Y + Height, other.Y + other.Height) - MathF.Max(Y, other.Y);
        return w > slack && h > slack;
    }

    /// <summary>Whether the centre of <paramref name="other"/> lies within this element's rectangle, edges included.</summary>
    public bool HoldsCentreOf(ScreenElement other) =>
        X <= other.CenterX && other.CenterX <= X + Width && Y <= other.CenterY && other.CenterY <= Y + Height;

    /// <summary>Whether <paramref name="path"/> is this element's path or ends with it at a '/'.</summary>
    public bool IsAt(string path)
    {
        path = WithoutCopyMarks(path);
        return m_stable == path || m_stable.EndsWith("/" + path, StringComparison.Ordinal);
    }

    /// <summary>Whether one of the scene objects on the path is named <paramref name="name"/>.</summary>
    public bool Under(string name)
    {
        name = WithoutCopyMarks(name);
        return m_stable.Split('/').Contains(name);
    }

    /// <summary>Whether the element lies below an object at <paramref name="path"/> ("UI_MenuMain/Inventory" also matches what is under it).</summary>
    public bool Within(string path)
    {
        path = WithoutCopyMarks(path);
        return m_stable.StartsWith(path + "/", StringComparison.Ordinal) || m_stable.Contains("/" + path + "/", StringComparison.Ordinal);
    }

    /// <summary>Whether the element is the object at this full path from the root.</summary>
    internal bool IsObject(string fullPath) => m_stable == WithoutCopyMarks(fullPath);

    /// <summary>Whether the element is the object at this full path from the root, or lies below it.</summary>
    internal bool IsAtOrBelow(string fullPath)
    {
        fullPath = WithoutCopyMarks(fullPath);
        return m_stable == fullPath || m_stable.StartsWith(fullPath + "/", StringComparison.Ordinal);
    }

    /// <summary>Drops the copy mark from the end of every name on a path.</summary>
    public static string WithoutCopyMarks(string path)
    {
        if (!path.Contains(CopyMark, StringComparison.Ordinal))
            return path;
        var names = path.Split('/');
        for (var i = 0; i < names.Length; i++)
        {
            while (names[i].EndsWith(CopyMark, StringComparison.Ordinal))
                names[i] = names[i][..^CopyMark.Length];
        }
        return string.Join("/", names);
    }

    public override string ToString() =>
        $"{Path} [{Kind}]{(Text is null ? "" : $" \"{Text}\"")} at ({X:0},{Y:0}) {Width:0}x{Height:0}";
}
