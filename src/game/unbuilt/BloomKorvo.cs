/*
 * Defines a Behaviour of its own type that adds no settings.
 */
using Hearth;

namespace Ostrel.ImageEffect;

public class BloomKorvo : Behaviour
{
}
