using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Tags a model of a cutscene with an id that comes with the scene data; the client does not read it.</summary>
[Authored]
public class CutsceneActor : Behaviour
{
    public int m_id;

    public int ID
    {
        get => m_id;
        set => m_id = value;
    }
}
