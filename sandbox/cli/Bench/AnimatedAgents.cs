using Hearth;
using Hearth.Animation;
using Ostrel.Content.Clips;

namespace Ostrel.Cli.Bench;

/// <summary>
/// Gives a moving object the sample character: a skeleton with an animator running the character's state machine,
/// whose move state follows the object's speed and whose step events are received. One controller is shared, each
/// agent has its own override controller, as actors do.
/// </summary>
public static class AnimatedAgents
{
    private static AnimatorController? s_controller;

    public static Animator Add(SceneObject walker)
    {
        s_controller ??= CharacterAnimator.Build();
        var animator = CharacterRig.Create("Model", new AnimatorOverrideController(s_controller), walker.Transform);
        animator.SceneObject.AddComponent<StepCounter>();
        walker.AddComponent<StrideDriver>().Animator = animator;
        return animator;
    }

    /// <summary>Sets the move bool and speed from how fast the object went this frame, and attacks now and then.</summary>
    private sealed class StrideDriver : Behaviour
    {
        private static readonly int Move = Animator.StringToHash("Move");
        private static readonly int MoveSpeed = Animator.StringToHash("MoveSpeed");
        private static readonly int AttackTrigger = Animator.StringToHash("Attack");
        private static readonly int AttackValue = Animator.StringToHash("AttackValue");
        private System.Numerics.Vector3 m_last;
        private int m_frames;

        public Animator? Animator { get; set; }

        protected override void Start() => m_last = Transform.Position;

        protected override void Update()
        {
            var animator = Animator;
            if (!animator.IsAlive() || Time.DeltaTime <= 0f)
                return;
            var speed = System.Numerics.Vector3.Distance(Transform.Position, m_last) / Time.DeltaTime;
            m_last = Transform.Position;
            animator.SetBool(Move, speed > 0.1f);
            animator.SetFloat(MoveSpeed, Math.Clamp(speed / 6.5f, 0.5f, 1.5f));
            if (++m_frames % 180 == 0)
            {
                animator.SetInteger(AttackValue, 1 + m_frames / 180 % 4);
                animator.SetTrigger(AttackTrigger);
            }
        }
    }

    /// <summary>Receives the clips' step and hit events, as the game's event receivers do.</summary>
    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        public int Hits { get; private set; }

        public void OnStepL() => Steps++;

        public void OnStepR() => Steps++;

        public void OnAttackCheck(AnimationEvent e) => Hits += e.IntParameter + 1;

        public void OnCustomTrigger(AnimationEvent e) => Hits += e.AnimatorStateInfo.ShortNameHash == 0 ? 0 : 1;
    }
}
