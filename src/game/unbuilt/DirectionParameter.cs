/*
 * Declares a type with no members of its own.
 */
namespace Ostrel;

public class DirectionParameter;
