/*
 * Defines a Behaviour separate from BloomKorvo; neither derives from the other.
 */
using Hearth;

namespace Ostrel.ImageEffect;

public class BloomKorvoOpt : Behaviour
{
}
