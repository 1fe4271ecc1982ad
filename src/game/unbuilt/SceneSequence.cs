/*
 * Reports no last field scene: the result is null.
 */
namespace Ostrel;

public class SceneSequence
{
    public SceneData? GetLastField() => null;
}
