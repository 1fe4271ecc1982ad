namespace Hearth.Text;

/// <summary>One laid-out line: characters [Start, End) of the parsed text, its width, and where it sits (local, y up).</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline);
