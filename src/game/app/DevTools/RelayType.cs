/*
 * Names relay kinds for RelayManager, whose Execute starts none of them.
 */
namespace Ostrel;

public enum RelayType
{
    None = 0,
    Arena = 1,
}
