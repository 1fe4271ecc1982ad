namespace Hearth;

/// <summary>Yielded by a task: resume once the condition holds. It is tested when yielded and then once a frame.</summary>
public class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));

    /// <summary>The value of the condition that ends the wait.</summary>
    internal virtual bool Expected => true;
}
