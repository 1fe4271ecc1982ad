namespace Ostrel;

public class ConflictInformation
{
}
