namespace Ostrel;

/// <summary>A domain of the sound catalogue: its categories by name.</summary>
public class DomainData
{
    public string name = "domain";

    public Dictionary<string, CategoryData> Category = new(StringComparer.Ordinal);

    /// <summary>A new category of that name, or nothing when the domain already has one.</summary>
    public CategoryData? AddCategory(string name)
    {
        if (Category.ContainsKey(name))
            return null;
        var category = new CategoryData(this) { name = name };
        Category.Add(name, category);
        return category;
    }

    /// <summary>Removes the category from this domain only; the catalogue's lookups keep its items.</summary>
    public bool RemoveCategory(string name) => Category.Remove(name);
}
