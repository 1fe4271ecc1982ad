namespace Ostrel;

/// <summary>The direction of a sortable list.</summary>
public enum SortDirections
{
    Asc = 0,
    Desc = 1,
}
