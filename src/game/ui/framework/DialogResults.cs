namespace Ostrel.DataTypes;

/// <summary>How a message box was answered.</summary>
public enum DialogResults
{
    Ok = 0,
    Cancel = 1,
}
