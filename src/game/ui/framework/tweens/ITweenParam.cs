using Hearth.Tweening;

namespace Ostrel;

/// <summary>The timing of one phase of a tweened UI component, with its value in text form.</summary>
public interface ITweenParam
{
    float Delay { get; set; }

    float Duration { get; set; }

    Ease Ease { get; set; }

    string ValueToString();
}
