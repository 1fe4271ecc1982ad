/*
 * Checks how a chat text is cut into lines that fit the box around its label. ChatBox builds that
 * box at a chosen width, and the splitter returns the lines with their colour tags kept balanced
 * across the cuts.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Core;

public partial class ChatLineTests : EngineTest
{
    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();

    private static Label ChatBox(float width)
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        ((RectTransform)canvas.Transform).SizeDelta = new Vector2(1280, 720);
        canvas.AddComponent<Canvas>();
        var box = new SceneObject("ChatBox", typeof(RectTransform));
        // The width goes on the parent box and not on the label, and the lines are wrapped to it.
        box.Transform.SetParent(canvas.Transform, false);
        ((RectTransform)box.Transform).SizeDelta = new Vector2(width, 200);
        var line = new SceneObject("Line", typeof(RectTransform));
        line.Transform.SetParent(box.Transform, false);
        var label = line.AddComponent<Label>();
        label.FontSize = 20;
        return label;
    }

    [Fact]
    public void ALongColouredLineWrapsWithItsColourIntact()
    {
        Label label = ChatBox(160);
        const string open = "<color=#FFAA00>";
        string text = open + "[월드] 용사님들 성문 앞에서 모여주세요</color> 곧 출발합니다";
        List<string> lines = UtilCode.GetPreferredwidthNameList(label, text);

        Assert.True(lines.Count >= 3);
        Assert.EndsWith("</color>", lines[0]);
        Assert.StartsWith(open, lines[1]);
        // With the tags stripped, the joined lines must equal the text, so a cut loses no
        // character, not even a space.
        Assert.Equal(Tag().Replace(text, ""), Tag().Replace(string.Concat(lines), ""));
        var layout = new Hearth.Text.TextLayout();
        Assert.All(lines, l => Assert.True(layout.GetPreferredWidth(l, label.GetSettings()) < 160, l));
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ATextThatFitsStaysOneLineAndAnOverlongCharacterStillAdvances()
    {
        Label label = ChatBox(400);
        Assert.Equal(["<color=#00FF00>[파티]</color> 안녕"], UtilCode.GetPreferredwidthNameList(label, "<color=#00FF00>[파티]</color> 안녕"));
        // At font size 20 no character fits a width of 5. Taking one character per line anyway is
        // what keeps the splitting from going round forever.
        Label narrow = ChatBox(5);
        Assert.Equal(["가", "나", "다"], UtilCode.GetPreferredwidthNameList(narrow, "가나다"));
        Assert.Equal("가", UtilCode.GetPreferredwidthNameSub(narrow, "가나다", out string start, out string end));
        // Untagged text has no colour to carry over the cut, so both strings are empty.
        Assert.Equal(("", ""), (start, end));
    }
}
