/*
 * Defines the two kinds of PK message, killing and dying.
 */
namespace Ostrel.DataTypes;

public class PkMessageData
{
    public enum MessageType
    {
        Kill = 0,
        Dead = 1,
        /// <summary>
        /// Equals the number of kinds before it, 0 and 1, so keep it last.
        /// </summary>
        Count = 2,
    }
}
