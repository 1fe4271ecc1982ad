using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Hud;

/// <summary>The message ticker's lines as its layout holds them: four, 26 units apart, each with its text and alpha group.</summary>
internal static class TickerLines
{
    public static void Add(UI_Alarm_Message ticker, SceneObject parent)
    {
        for (int i = 0; i < 4; i++)
        {
            var line = new SceneObject("Line" + i, typeof(RectTransform), typeof(CanvasGroup));
            line.Transform.SetParent(parent.Transform, false);
            ((RectTransform)line.Transform).AnchoredPosition = new System.Numerics.Vector2(0, 26 * i);
            var text = new SceneObject("Text", typeof(RectTransform)).AddComponent<Label>();
            text.Transform.SetParent(line.Transform, false);
            ticker.m_Messages.Add((RectTransform)line.Transform);
            ticker.m_Texts.Add(text);
        }
    }
}
