namespace Ostrel;

/// <summary>The three ways an impact moves a monster towards its target.</summary>
public enum MobMoveKind
{
    Slide,
    Airborne,
    OnAir,
}
