namespace Ostrel.UI;

/// <summary>One entry of the symbol filter: a rune symbol (0 for every symbol), its name and whether it is chosen.</summary>
public class RuneSymbolFilter : ViewData
{
    public int SymbolType { get; set; }

    public string Name { get; set; } = "";

    public bool IsSelected { get; set; }
}
