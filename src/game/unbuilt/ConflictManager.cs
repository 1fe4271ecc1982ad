namespace Ostrel;

public class ConflictManager
{
    public static bool IsPlayerInConflictArea() => false;
}
