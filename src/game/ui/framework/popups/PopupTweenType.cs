/*
 * Selects the property a popup step animates: scale, opacity or vertical offset.
 */
namespace Ostrel;

public enum PopupTweenType
{
    Grow = 0,
    Fade = 1,
    MoveY = 2,
}
