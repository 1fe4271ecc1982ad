namespace Ostrel;

public partial class UI_Gauge
{
    /// <summary>How the value text is written.</summary>
    public enum TextType
    {
        Fraction = 0,
        Percentage = 1,
        Custom = 2,
        Name = 3,
    }
}
