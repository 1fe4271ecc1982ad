/*
 * Takes a point count and an index to toggle; empty bodies mean no range check is made.
 */
using Hearth;

namespace Ostrel;

public class UI_ImageListPoint : Behaviour
{
    public void SetListPoints(int countNum)
    {
    }

    public void TogglePointAlert(int index)
    {
    }
}
