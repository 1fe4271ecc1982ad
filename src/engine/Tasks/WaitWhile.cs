namespace Hearth;

/// <summary>Yielded by a task: resume once the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitUntil(condition)
{
    internal override bool Expected => false;
}
