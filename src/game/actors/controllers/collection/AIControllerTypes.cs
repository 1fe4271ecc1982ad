using Hearth;

namespace Ostrel;

/// <summary>
/// The AI controller classes that table rows name (monsters' AI script, bots' AI controller): a full name, or the
/// bare name of a class of the game. Only classes derived from <see cref="NController"/> are found.
/// </summary>
public static class AIControllerTypes
{
    public static Type? Find(string className)
    {
        var type = ComponentTypes.Find(className);
        return type is not null && typeof(NController).IsAssignableFrom(type) ? type : null;
    }
}
