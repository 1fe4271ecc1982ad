using Hearth;
using Hearth.Physics;

namespace Ostrel;

public abstract partial class LivingObject
{
    /// <summary>A display-only model: held still by its body, with the preview controllers.</summary>
    public void InitComponent_Preview()
    {
        FreezeBody();
        m_Controllers = new ControllerCollection(this);
        m_Controllers.Init_Preview();
    }

    /// <summary>The model of character creation's skill animation view, held still like a preview.</summary>
    public void InitComponent_SkillanimationView()
    {
        FreezeBody();
        m_Controllers = new ControllerCollection(this);
        m_Controllers.Init_SkillAnimationView();
    }

    public void InitComponent_Player(CharacterTypes characterType)
    {
        m_Controllers = new ControllerCollection(this);
        m_Controllers.Init_PlayerController(characterType);
    }

    public void InitComponent_Bot()
    {
        m_Controllers = new ControllerCollection(this);
        m_Controllers.Init_BotController();
    }

    /// <summary>Another player whose model loads in the background.</summary>
    public void InitComponent_AsyncCharacter(CharacterTypes characterType)
    {
        m_Controllers = new ControllerCollection(this);
        m_Controllers.Init_AsyncLoadCharacterController(characterType);
    }

    /// <summary>A monster out of the pool keeps its collection and is set up again as reused.</summary>
    public void InitComponent_Monster()
    {
        bool isReused = m_Controllers is not null;
        m_Controllers ??= new ControllerCollection(this);
        m_Controllers.Init_MonsterController(isReused);
    }

    public void InitComponent_SkillPreviewMonster()
    {
        m_Controllers = new ControllerCollection(this);
        m_Controllers.Init_SkillPreviewMonsterController();
    }

    /// <summary>A harvest node out of the pool keeps its collection and is set up again as reused.</summary>
    public void InitComponent_Harvest()
    {
        bool isReused = m_Controllers is not null;
        m_Controllers ??= new ControllerCollection(this);
        m_Controllers.Init_HarvestController(isReused);
    }

    private void FreezeBody()
    {
        var body = GetComponent<PhysicsBody>();
        if (!body.IsAlive())
            return;
        body.UseGravity = false;
        body.Constraints = BodyFreeze.FreezePosition | BodyFreeze.FreezeRotation;
    }
}
