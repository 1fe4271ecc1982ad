/*
 * Tells a fade which of two ways to run.
 */
namespace Ostrel;

public enum FadeDirections
{
    In = 0,
    Out = 1,
}
