namespace Hearth.UI;

/// <summary>Children in a column, top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    protected override int MainAxis => 1;
}
