/*
 * Adds a distinct component type whose behaviour is all inherited from Behaviour.
 */
using Hearth;

namespace Ostrel;

public class DontDestroy : Behaviour;
