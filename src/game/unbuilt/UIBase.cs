/*
 * Gives UI classes a common base whose frame is null, so callers must check.
 */
using Hearth;

namespace Ostrel;

public class UIBase : Behaviour
{
    public UIFrame? uiFrame => null;
}
