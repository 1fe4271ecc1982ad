namespace Hearth.UI;

/// <summary>What an element asks of its layout along one axis: its minimum, preferred and flexible sizes.</summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    /// <summary>Preferred never below minimum.</summary>
    public float PreferredOrMin => MathF.Max(Min, Preferred);
}
