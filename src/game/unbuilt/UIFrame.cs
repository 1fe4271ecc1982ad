using Hearth;

namespace Ostrel;

public class UIFrame : Behaviour
{
}
