namespace Ostrel;

public class ItemData
{
    public string ItemName => "";
}
