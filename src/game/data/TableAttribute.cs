/// <summary>Names the table a row class is read from; per-map row classes name their file suffix and folder instead.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TableAttribute : Attribute
{
    public string TableName = "";
    public string CSVFilePath = "";
    public string PostFix = "";
    public string SubDirectoryName = "";
    public bool UsePostfixName;

    public TableAttribute(string tableName) => Initialize(tableName, "");

    public TableAttribute(string tableName, string csvFilePath) => Initialize(tableName, csvFilePath);

    public TableAttribute(bool usePostfixName, string postFix, string subDirectoryName)
    {
        UsePostfixName = usePostfixName;
        PostFix = postFix;
        SubDirectoryName = subDirectoryName;
        TableName = postFix;
    }

    public void Initialize(string tableName, string CSVFilePath)
    {
        TableName = tableName;
        this.CSVFilePath = CSVFilePath;
    }
}
