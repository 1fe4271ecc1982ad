namespace Ostrel;

/// <summary>Owned titles first in either direction, then by name in the comparer's direction.</summary>
public sealed class CharacterTitleComparer_Name(SortDirections direction = SortDirections.Desc) : IComparer<CharacterTitleData>
{
    private readonly SortDirections m_Dir = direction;

    public int Compare(CharacterTitleData? x, CharacterTitleData? y)
    {
        if (TitleOrder.ByOwnership(x, y) is int owned)
            return owned;
        int name = TitleOrder.Names.Compare(x!.Name, y!.Name);
        return m_Dir == SortDirections.Asc ? name : -name;
    }
}
