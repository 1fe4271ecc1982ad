namespace Ostrel;

/// <summary>A tag that a notification of an observable value carries unchanged to every listener.</summary>
public enum ParameterType
{
    None = 0,
    UICharacterInfo_UpdateOnly = 1,
}
