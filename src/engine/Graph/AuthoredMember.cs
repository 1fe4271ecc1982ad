using System.Reflection;

namespace Hearth.Graph;

/// <summary>One authored field of a type, with the shape that writes, reads and copies it.</summary>
internal sealed record AuthoredMember(string Name, FieldInfo Field, GraphShape Shape);
