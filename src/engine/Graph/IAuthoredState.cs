using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>
/// For components whose authored state sits behind properties with side effects (a rectangle's anchors, which move
/// its local position): they store, read and copy that state themselves, alongside their authored fields.
/// </summary>
public interface IAuthoredState
{
    void WriteAuthoredState(AssetWriter writer);

    /// <summary>Reads what <see cref="WriteAuthoredState"/> wrote; a bad value is <c>reader.Error</c>.</summary>
    void ReadAuthoredState(AssetReader reader);

    /// <summary>Takes the state of a component of the same type.</summary>
    void CopyAuthoredStateFrom(Component original);
}
