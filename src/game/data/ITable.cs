namespace Ostrel.DataTypes;

/// <summary>A table class: reads its table files and builds its lookups. Calling it again loads the tables anew.</summary>
public interface ITable
{
    void LoadPool();
}
