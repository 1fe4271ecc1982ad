namespace Ostrel;

/// <summary>Owned titles first in either direction, then by grade, equal grades by name, all in one direction.</summary>
public sealed class CharacterTitleComparer_Grade(SortDirections direction = SortDirections.Desc) : IComparer<CharacterTitleData>
{
    private readonly SortDirections m_Dir = direction;

    public int Compare(CharacterTitleData? x, CharacterTitleData? y)
    {
        if (TitleOrder.ByOwnership(x, y) is int owned)
            return owned;
        int grade = x!.Grade.CompareTo(y!.Grade);
        if (grade == 0)
            grade = TitleOrder.Names.Compare(x.Name, y.Name);
        return m_Dir == SortDirections.Asc ? grade : -grade;
    }
}
