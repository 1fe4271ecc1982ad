using Hearth.Assets;
using Hearth.Graph;

namespace Hearth.Tests.Graph.Fixtures;

/// <summary>A component whose state goes through a setter with a side effect, so it stores and copies it itself.</summary>
[Authored]
public sealed class Dial : Behaviour, IAuthoredState
{
    private int m_turns;

    public int Turns
    {
        get => m_turns;
        set
        {
            m_turns = value;
            Applied++;
        }
    }

    [NotAuthored]
    public int Applied;

    public void WriteAuthoredState(AssetWriter writer) => writer.WriteInt32(m_turns);

    public void ReadAuthoredState(AssetReader reader) => Turns = reader.ReadInt32();

    public void CopyAuthoredStateFrom(Component original) => Turns = ((Dial)original).Turns;
}
