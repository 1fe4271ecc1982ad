/*
 * Holds a single tutorial limit, a count of 200.
 */
namespace Share;

/// <summary>Tutorial limits.</summary>
public enum E_TUTORIAL_CONST
{
    TUTORIAL_COUNTS = 200,
}
