namespace Ostrel;

/// <summary>The items of a list: one view model per index.</summary>
public interface IDataSource
{
    ViewData GetData(int index);

    int GetTotalCount();
}
