/*
 * Drives a stat line with frame steps of 0.1 seconds and reads the label colours between them. The
 * constructor hangs a name and a value label under one root and hands them to the line. The tests
 * then feed it through UpdateView: two colours after the texts start a blink, while one colour
 * behind each text sets a static line.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Combat.Stats;

/// <summary>The stat line: static colours, the blink between two colours and its alpha rule.</summary>
public sealed class StatusTextTests : EngineTest
{
    private readonly UI_StatusText m_line;

    public StatusTextTests()
    {
        var root = new SceneObject("Line", typeof(RectTransform));
        m_line = root.AddComponent<UI_StatusText>();
        m_line.m_statusName = Text(root, "Name");
        m_line.m_statusValue = Text(root, "Value");
    }

    private static Label Text(SceneObject root, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(root.Transform, false);
        return node.AddComponent<Label>();
    }

    [Fact]
    public void ABlinkSweepsToTheMaximumInAFifthOfASecondAndAStaticLineStopsIt()
    {
        var black = new Color(0, 0, 0);
        var white = new Color(1, 1, 1);
        m_line.UpdateView("공격력", "1,234", black, white);
        // A sweep lasts 0.2 seconds, so 0.1 is halfway (0.5), 0.2 the maximum and 0.3 halfway
        // back.
        Host.StepFrames(1, 0.1);
        Assert.Equal(0.5f, m_line.m_statusValue!.Color.R, 3);
        Host.StepFrames(1, 0.1);
        Assert.Equal(1f, m_line.m_statusValue.Color.R, 3);
        Host.StepFrames(1, 0.1);
        Assert.Equal(0.5f, m_line.m_statusValue.Color.R, 3);

        var gold = new Color(1, 0.8f, 0.2f);
        m_line.UpdateView("공격력", gold, "1,234", gold, "+5");
        Host.StepFrames(3, 0.1);
        Assert.Equal(gold, m_line.m_statusName!.Color);
        Assert.False(m_line.IsBlinking);
    }

    [Fact]
    public void ColoursOfDifferentAlphaReachTheMaximumAndStayThere()
    {
        var from = new Color(0, 0, 0, 0.5f);
        var to = new Color(1, 0, 0, 1f);
        m_line.UpdateView("치명타", "10%", from, to, "ignored");
        Host.StepFrames(10, 0.1);
        // Red reaches the second colour's 1 while alpha keeps the first colour's 0.5.
        Assert.Equal(new Color(1, 0, 0, 0.5f), m_line.m_statusValue!.Color);
    }
}
