using Share;

namespace Ostrel;

/// <summary>A state effect paired with the kind of user it applies to; older data still names it.</summary>
public class StateValuePair
{
    public E_STATE_WORK work;
    public UserTypes type;
}
