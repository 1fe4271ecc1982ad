/*
 * The values index InputQueue's three-element button array, so they must stay within 0 to 2.
 */
namespace Hearth;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
