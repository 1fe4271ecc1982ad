using System.Numerics;
using Hearth.Graph;

/// <summary>How a tab control lines up its built buttons.</summary>
[Authored]
public class TabButtonSetting
{
    public enum AxisType
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Gap between buttons, in layout units.</summary>
    public int TabSpace;
    public bool UseCustomSize;
    public Vector2 Size = Vector2.One;
    public AxisType Axis;
}
