/*
 * Lists a light's shadow kinds; the zero value is None, yet a new Light starts at Soft.
 */
namespace Hearth.Rendering;

public enum LightShadows
{
    None,
    Hard,
    Soft,
}
