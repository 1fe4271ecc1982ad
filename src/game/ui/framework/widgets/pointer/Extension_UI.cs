/*
 * Looks up two non-public Toggle methods by reflection once, then calls Set before PlayEffect; a
 * lookup that finds nothing leaves null, and that step is silently skipped.
 */
using System.Reflection;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>Switches a toggle with its usual transition but without calling its change listeners.</summary>
public static class Extension_UI
{
    /// <summary>
    /// The parameter count picks the overload that takes the two arguments passed below.
    /// </summary>
    private static readonly MethodInfo? m_toggleSetMethod = typeof(Toggle)
        .GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
        .FirstOrDefault(m => m.Name == "Set" && m.GetParameters().Length == 2);

    private static readonly MethodInfo? m_togglePlayEffectMethod = typeof(Toggle)
        .GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
        .FirstOrDefault(m => m.Name == "PlayEffect");

    public static void IsOnWithoutCallback(this Toggle toggle, bool value)
    {
        m_toggleSetMethod?.Invoke(toggle, [value, false]);
        m_togglePlayEffectMethod?.Invoke(toggle, [false]);
    }
}
