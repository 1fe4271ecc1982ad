using Hearth;
using Hearth.UI;

namespace Ostrel.Content.Layouts;

public static partial class Kit
{
    /// <summary>
    /// The picture and message in the middle of an empty list's view, where the rows would be: the first line of
    /// <paramref name="message"/> says what is missing, in the heading's warm ink; a second, muted, what to do about it.
    /// </summary>
    public static ColumnLayout EmptyListNote(string picture, string message)
    {
        var art = Node("EmptyPicture");
        Picture(art, picture).PreserveAspect = true;
        var lines = message.Split('\n', 2);
        var what = Label(lines[0], Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("EmptyText");
        what.FontStyle = FontStyle.Bold;
        Component[] text = lines.Length > 1
            ? [what.Sized(height: 34), Label(lines[1], Theme.FontSize.Body, Theme.TextMuted, TextAnchor.MiddleCenter).Named("EmptyHint").Sized(height: 28)]
            : [what.Sized(height: 34)];
        var none = Column(Theme.Space.S, [Element(art).Sized(144, 144), .. text]);
        none.ChildAlignment = TextAnchor.MiddleCenter;
        none.SceneObject.Name = "Empty";
        return none;
    }
}
