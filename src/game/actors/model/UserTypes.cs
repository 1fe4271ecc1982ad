using Hearth;
namespace Ostrel;

/// <summary>Whether an actor is played by a person; <see cref="All"/> matches both in target queries.</summary>
public enum UserTypes
{
    None = 0,
    User = 1,
    NonUser = 2,
    All = -1,
}
