namespace Ostrel;

/// <summary>One kind of event object: the template that gives the objects of map rows naming it their look.</summary>
[Table("EventObjectTable")]
public class EventObjectData
{
    [CSVFieldInfo("EventObjectID", IsPrimaryKey = true)]
    public int EventObjectID { get; set; }

    /// <summary>An authoring name; the client does not read it.</summary>
    [CSVFieldInfo("Name")]
    public string Name { get; set; } = "";

    /// <summary>The template's name under "EventObject/".</summary>
    [CSVFieldInfo("PrefabFileName")]
    public string PrefabFileName { get; set; } = "";
}
