/*
 * Names two colour spaces; Gamma is zero, so an unset value means Gamma.
 */
namespace Hearth.Rendering;

public enum ColorSpace
{
    Gamma,
    Linear,
}
