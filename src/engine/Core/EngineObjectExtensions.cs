using System.Diagnostics.CodeAnalysis;

namespace Hearth;

/// <summary>The one idiom for testing an engine object: safe on null and on destroyed objects.</summary>
public static class EngineObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
