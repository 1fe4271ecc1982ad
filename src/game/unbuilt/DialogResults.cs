/*
 * Ok is 0, so an unset dialog result reads as Ok, not Cancel.
 */
namespace Ostrel.DataTypes;

public enum DialogResults
{
    Ok = 0,
    Cancel = 1,
}
