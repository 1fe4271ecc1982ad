namespace Ostrel;

public class RevengeInformation
{
    public long RevengeTargetCharacterNumber { get; set; }
}
