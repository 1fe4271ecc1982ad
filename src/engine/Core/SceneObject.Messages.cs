using System.Reflection;

namespace Hearth;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the method of that name on every component of this object that has one, passing <paramref name="value"/>
    /// to a method that takes one argument (a method without parameters is called without it). Inactive objects get
    /// no messages. An exception in one receiver is logged and the others still run.
    /// </summary>
    public void SendMessage(string methodName, object? value = null) => Deliver(methodName, value, value is not null);

    /// <summary>Sends the message to this object and every active object below it, parents first.</summary>
    public void BroadcastMessage(string methodName, object? value = null)
    {
        if (!m_activeInHierarchy)
            return;
        Deliver(methodName, value, value is not null);
        var children = Scratch<Transform>.Rent();
        try
        {
            children.AddRange(m_transform.m_children);
            foreach (var child in children)
                child.SceneObject.BroadcastMessage(methodName, value);
        }
        finally
        {
            Scratch<Transform>.Return(children);
        }
    }

    private void Deliver(string methodName, object? value, bool hasValue)
    {
        if (!m_activeInHierarchy)
            return;
        var receivers = Scratch<Component>.Rent();
        try
        {
            receivers.AddRange(m_components);
            foreach (var receiver in receivers)
            {
                if (receiver.IsDestroyed)
                    continue;
                var method = MethodLookup.ForArgument(receiver.GetType(), methodName, value, hasValue);
                if (method is not null)
                    Call(receiver, method, value);
            }
        }
        finally
        {
            Scratch<Component>.Return(receivers);
        }
    }

    private static void Call(Component receiver, MethodInfo method, object? value)
    {
        try
        {
            method.Invoke(receiver, method.GetParameters().Length == 0 ? null : [value]);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Log.Exception(e.InnerException, $"in {receiver}.{method.Name}");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"in {receiver}.{method.Name}");
        }
    }
}
