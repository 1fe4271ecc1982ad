using Share;

namespace Ostrel;

public class ItemClientData
{
    public static ItemClientData Create(InvenItem item) => new();
}
