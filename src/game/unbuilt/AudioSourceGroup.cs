/*
 * Adds a separate Behaviour type with no members beyond the inherited ones.
 */
using Hearth;

namespace Ostrel;

public class AudioSourceGroup : Behaviour
{
}
