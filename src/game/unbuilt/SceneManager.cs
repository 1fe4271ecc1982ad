/*
 * Gives a null inventory background template, so callers must handle its absence.
 */
namespace Ostrel;

public partial class SceneManager
{
    public Hearth.SceneObject? InventoryBackgroundTemplate => null;
}
