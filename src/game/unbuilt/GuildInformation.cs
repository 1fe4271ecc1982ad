/*
 * Owns one guild board object for its whole lifetime; the guild serial is 0.
 */
namespace Ostrel;

public class GuildInformation
{
    public GuildBoardInformation Board { get; } = new();

    public void ClearGuildInfo()
    {
    }

    public long GetGuildSerial() => 0;
}
