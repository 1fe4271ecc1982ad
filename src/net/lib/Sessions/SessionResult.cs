/*
 * Gives failure the zero default and tells two kinds of success apart.
 */
namespace QarnLib;

public enum SessionResult
{
    Failed = 0,
    Success = 1,
    PassportSuccess = 2,
}
