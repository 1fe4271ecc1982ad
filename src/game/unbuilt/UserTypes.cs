/*
 * Defines user types with a single member, None.
 */
namespace Ostrel;

public enum UserTypes
{
    /// <summary>
    /// Zero, so an unset UserTypes field reads as None.
    /// </summary>
    None = 0,
}
