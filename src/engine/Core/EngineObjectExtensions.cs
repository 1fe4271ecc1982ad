using System.Diagnostics.CodeAnalysis;

namespace Hearth;

/// <summary>The one idiom for testing an engine object: safe on null and on destroyed objects.</summary>
public static class EngineObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>The name for messages; none for a missing or destroyed object.</summary>
    internal static string? NameIfAlive(this EngineObject? obj) => obj.IsAlive() ? obj.Name : null;
}
