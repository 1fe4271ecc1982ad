using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Hearth;

/// <summary>
/// Makes components. The owner is handed to the constructor through a slot held under a lock for the construction
/// (re-entered when a constructor adds components of its own), so a component knows its scene object from its first
/// line and cannot be made with a bare <c>new</c>. The slot is not a per-thread field: a process may load copies of
/// the engine side by side and unload them, and per-thread fields of an unloaded copy have broken other copies'.
/// </summary>
internal static class ComponentFactory
{
    private static readonly Lock Gate = new();
    private static SceneObject? s_owner;

    public static Component Create(Type type, SceneObject owner)
    {
        lock (Gate)
            return CreateHeld(type, owner);
    }

    private static Component CreateHeld(Type type, SceneObject owner)
    {
        ComponentKinds.Note(type);
        var previous = s_owner;
        s_owner = owner;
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
            s_owner = previous;
        }
    }

    public static SceneObject TakeOwner(Type type)
    {
        var owner = (Gate.IsHeldByCurrentThread ? s_owner : null) ?? throw new InvalidOperationException(
            $"{type.Name} is a component: add it with SceneObject.AddComponent.");
        s_owner = null;
        return owner;
    }
}
