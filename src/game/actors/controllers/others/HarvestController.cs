using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>A harvest node's controller: it idles, takes the server's position and state, and plays its death.</summary>
[Authored]
public class HarvestController : NController
{
    /// <summary>Set per node template; the node's own switch beside the shared one.</summary>
    public new bool m_useDissolveEffect = true;


    // Harvest nodes share no animator states with the other actors: nothing to prepare.
    protected override void OnCreate()
    {
    }

    public override void InitData()
    {
    }

    protected override void Start()
    {
        API_SetDieStateAndActive(true, 2f);
        API_SetUseDissolveEffect(m_useDissolveEffect, 1f);
    }

    // Without the shared frame step a node raises no state events and has no cool times.
    protected override void Update()
    {
        switch (m_aiState)
        {
            case AIStateTypes.Die: UpdateDie(); break;
            case AIStateTypes.Idle: UpdateIdle(); break;
        }
    }

    public override void SetPositionFromServer(Pos3D pos, Pos3D targetPos, bool syncServerPos)
    {
        base.SetPositionFromServer(pos, targetPos, syncServerPos);
        API_SetPosition(m_serverPos);
    }

    public override void SetStateFromServer(AIStateTypes state) => API?.SetAiState(state, false, false);
}
