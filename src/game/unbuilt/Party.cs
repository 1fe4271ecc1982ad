/*
 * Represents a party whose type reads NONE and whose name is empty.
 */
using Share;

namespace Ostrel;

public class Party
{
    public PartyType CurPartyType => PartyType.NONE;

    public string GetPartyName() => "";
}
