namespace Ostrel;

/// <summary>A shop entry as plain texts; no screen fills it.</summary>
public class ShopDisplayItem
{
    public string title = "";
    public string titleSub = "";
    public string description = "";
    public string displayImageName = "";
    public int price;
    public bool isNew;
}
