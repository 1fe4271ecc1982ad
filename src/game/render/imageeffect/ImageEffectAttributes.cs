using Hearth;

namespace Ostrel.ImageEffect;

/// <summary>The lower bound the authoring tool keeps a setting at; nothing checks it at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinAttribute(float min) : Attribute
{
    public readonly float min = min;
}

/// <summary>Draws a curve setting in the given colour in the authoring tool.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CurveAttribute : Attribute
{
    public readonly Color color = new(1f, 1f, 1f, 1f);

    public CurveAttribute()
    {
    }

    public CurveAttribute(float r, float g, float b, float a) => color = new Color(r, g, b, a);
}

/// <summary>Groups colour wheels side by side in the authoring tool.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColorWheelGroupAttribute : Attribute
{
    public readonly int minSizePerWheel = 60;
    public readonly int maxSizePerWheel = 150;

    public ColorWheelGroupAttribute()
    {
    }

    public ColorWheelGroupAttribute(int minSizePerWheel, int maxSizePerWheel)
    {
        this.minSizePerWheel = minSizePerWheel;
        this.maxSizePerWheel = maxSizePerWheel;
    }
}

/// <summary>Indents a group of settings in the authoring tool.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IndentedGroupAttribute : Attribute
{
}

/// <summary>Draws the channel mixer's rows in the authoring tool.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ChannelMixerAttribute : Attribute
{
}
