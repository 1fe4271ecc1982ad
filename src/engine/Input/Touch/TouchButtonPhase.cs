namespace Hearth.TouchControls;

/// <summary>Where a press of an on-screen button is: down and up once each, held every frame between.</summary>
public enum TouchButtonPhase
{
    Down,
    Held,
    Up,
}
