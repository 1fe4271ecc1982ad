namespace Ostrel;

public class RevengeInformation
{
    public long RevengeTargetCharacterNumber { get; set; }

    public bool IsInMemory(long characterNumber) => false;
}
