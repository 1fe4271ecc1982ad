namespace Hearth;

/// <summary>The host's drawing device. The renderer extends what it offers; the core only needs to know one exists.</summary>
public interface IGraphicsDevice
{
    string Description { get; }
}
