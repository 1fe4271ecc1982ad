using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Hearth;

/// <summary>
/// Makes components. The owner is handed to the constructor through a thread-local slot, so a component knows its
/// scene object from its first line and cannot be made with a bare <c>new</c>.
/// </summary>
internal static class ComponentFactory
{
    [ThreadStatic]
    private static SceneObject? t_owner;

    public static Component Create(Type type, SceneObject owner)
    {
        var previous = t_owner;
        t_owner = owner;
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        catch (MissingMethodException)
        {
            throw new ArgumentException($"{type.FullName} needs a constructor without parameters to be added.", nameof(type));
        }
        finally
        {
            t_owner = previous;
        }
    }

    public static SceneObject TakeOwner(Type type)
    {
        var owner = t_owner ?? throw new InvalidOperationException(
            $"{type.Name} is a component: add it with SceneObject.AddComponent.");
        t_owner = null;
        return owner;
    }
}
