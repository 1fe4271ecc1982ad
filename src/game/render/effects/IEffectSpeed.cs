namespace Ostrel;

/// <summary>A part of an effect, neither animation nor particles, whose playback speed the actor's effect register sets.</summary>
public interface IEffectSpeed
{
    float Speed { get; set; }
}
