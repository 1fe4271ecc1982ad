using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Ostrel;

/// <summary>The single instance of a plain class, created on first use and kept for the whole run.</summary>
/// <remarks>Not locked: the first use of each instance happens on the main thread.</remarks>
public class Singleton<T> where T : new()
{
    private static T? m_instance;

    public static T instance
    {
        get
        {
            // A constructor that throws leaves the field empty, so the next access tries again.
            m_instance ??= Create();
            return m_instance;
        }
    }

    /// <summary>The instance if one was made, without making one.</summary>
    protected static T? CreatedInstance => m_instance;

    /// <summary>Forgets the instance, so that the next use creates a fresh one.</summary>
    protected static void DropInstance() => m_instance = default;

    private static T Create()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // The caller sees the constructor's own failure, not the wrapper of the generic construction.
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
