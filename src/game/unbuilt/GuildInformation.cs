namespace Ostrel;

public class GuildInformation
{
}
