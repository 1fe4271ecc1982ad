/*
 * Pairs one display row, already cut and indented by AddText, with the colour UpdateView gives its
 * label.
 */
using Hearth;

namespace Ostrel;

public partial class UI_DebugConsole
{
    /// <summary>One stored line of the console.</summary>
    public struct LogTextLine
    {
        public Color color;
        public string text;

        public LogTextLine(Color color, string text)
        {
            this.color = color;
            this.text = text;
        }
    }
}
