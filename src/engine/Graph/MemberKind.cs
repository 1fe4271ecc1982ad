namespace Hearth.Graph;

/// <summary>The kind of an authored member as the archive records it.</summary>
internal enum MemberKind : byte
{
    Value = 1,
    Enum = 2,
    Array = 3,
    List = 4,
    Record = 5,
    Reference = 6,
    Event = 7,
}
