namespace Hearth.UI;

/// <summary>Children in a row, left to right.</summary>
public sealed class RowLayout : LineLayout
{
    protected override int MainAxis => 0;
}
