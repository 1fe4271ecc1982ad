/*
 * Lets callers address animator parameters and states by integer instead of hashing a string at
 * each call. Each field stands alone: its initializer hashes one literal and reads no other field,
 * so the order of the lines carries no meaning. The literal, not the C# identifier, decides the
 * value, and the compiler cannot check it against an animator, so a name changed on one side must
 * be changed by hand on the other.
 */
using Hearth.Animation;

namespace Ostrel;

/// <summary>
/// The precomputed name hashes of the animator parameters and states that the game drives, filled once on first use.
/// The attack transitions hold the hashes of their "AnyState -> Attack" names.
/// </summary>
public static class AnimatorHash
{
    /// <summary>
    /// These values come from a call at run time, which is why they are static readonly and not
    /// const. They cannot serve as switch case labels or attribute arguments; compare them with ==
    /// instead.
    /// </summary>
    public static readonly int Idle = Animator.StringToHash("Idle");
    public static readonly int StandIdle = Animator.StringToHash("StandIdle");
    public static readonly int Walk = Animator.StringToHash("Walk");
    public static readonly int Move = Animator.StringToHash("Move");
    public static readonly int SkillValue = Animator.StringToHash("SkillValue");
    public static readonly int Skill = Animator.StringToHash("Skill");
    /// <summary>
    /// The number is part of the hashed text, and hashes do not follow its order. Skill1 + 4
    /// therefore does not give Skill5; code that picks a skill by index needs a lookup, such as an
    /// array of these fields.
    /// </summary>
    public static readonly int Skill1 = Animator.StringToHash("Skill1");
    public static readonly int Skill2 = Animator.StringToHash("Skill2");
    public static readonly int Skill3 = Animator.StringToHash("Skill3");
    public static readonly int Skill4 = Animator.StringToHash("Skill4");
    public static readonly int Skill5 = Animator.StringToHash("Skill5");
    public static readonly int Skill6 = Animator.StringToHash("Skill6");
    public static readonly int Skill7 = Animator.StringToHash("Skill7");
    public static readonly int Skill8 = Animator.StringToHash("Skill8");
    public static readonly int Skill9 = Animator.StringToHash("Skill9");
    public static readonly int Skill10 = Animator.StringToHash("Skill10");
    public static readonly int Skill11 = Animator.StringToHash("Skill11");
    public static readonly int Skill12 = Animator.StringToHash("Skill12");
    public static readonly int Skill13 = Animator.StringToHash("Skill13");
    public static readonly int Skill14 = Animator.StringToHash("Skill14");
    public static readonly int Skill15 = Animator.StringToHash("Skill15");
    public static readonly int Skill16 = Animator.StringToHash("Skill16");
    public static readonly int Skill17 = Animator.StringToHash("Skill17");
    public static readonly int Skill18 = Animator.StringToHash("Skill18");
    public static readonly int Skill19 = Animator.StringToHash("Skill19");
    public static readonly int Skill20 = Animator.StringToHash("Skill20");
    public static readonly int AttackValue = Animator.StringToHash("AttackValue");
    /// <summary>
    /// The first of the four attacks has no digit, so an index of 1 must map to "Attack", while 2
    /// to 4 map to the numbered names.
    /// </summary>
    public static readonly int Attack = Animator.StringToHash("Attack");
    public static readonly int Attack2 = Animator.StringToHash("Attack2");
    public static readonly int Attack3 = Animator.StringToHash("Attack3");
    public static readonly int Attack4 = Animator.StringToHash("Attack4");
    /// <summary>
    /// The text is the source, an arrow with one space on each side, and the target. AnyToAttack3,
    /// for example, hashes "AnyState -&gt; Attack3", whose end repeats the Attack3 literal, so
    /// renaming that state means changing both lines.
    /// </summary>
    public static readonly int AnyToAttack = Animator.StringToHash("AnyState -> Attack");
    public static readonly int AnyToAttack2 = Animator.StringToHash("AnyState -> Attack2");
    public static readonly int AnyToAttack3 = Animator.StringToHash("AnyState -> Attack3");
    public static readonly int AnyToAttack4 = Animator.StringToHash("AnyState -> Attack4");
    public static readonly int SpecialSkillValue = Animator.StringToHash("SpecialSkillValue");
    public static readonly int SpecialSkill = Animator.StringToHash("SpecialSkill");
    public static readonly int SkillFury = Animator.StringToHash("SkillFury");
    public static readonly int Dash = Animator.StringToHash("Dash");
    public static readonly int Sprint = Animator.StringToHash("Sprint");
    public static readonly int ToSprintTrigger = Animator.StringToHash("ToSprintTrigger");
    public static readonly int IntroSkill = Animator.StringToHash("IntroSkill");
    public static readonly int EmotionSelect = Animator.StringToHash("EmotionSelect");
    /// <summary>
    /// The number is padded to two digits here, unlike in "Skill2"; a name composed from a plain 2
    /// would hash a different text.
    /// </summary>
    public static readonly int EmotionSelect02 = Animator.StringToHash("EmotionSelect02");
    public static readonly int EmotionRandom = Animator.StringToHash("EmotionRandom");
    public static readonly int EmotionRandomValue = Animator.StringToHash("EmotionRandomValue");
    public static readonly int EmotionTop = Animator.StringToHash("EmotionTop");
    public static readonly int EmotionTopValue = Animator.StringToHash("EmotionTopValue");
    public static readonly int EmotionMiddle = Animator.StringToHash("EmotionMiddle");
    public static readonly int EmotionMiddleValue = Animator.StringToHash("EmotionMiddleValue");
    public static readonly int TriggerHitColorEffect1 = Animator.StringToHash("TriggerHitColorEffect1");
    public static readonly int TriggerHitColorEffect2 = Animator.StringToHash("TriggerHitColorEffect2");
    /// <summary>
    /// Padded like EmotionSelect02: a shake number of 1 has to be written as "01" to match.
    /// </summary>
    public static readonly int CamShake01 = Animator.StringToHash("CamShake01");
    public static readonly int CamShake02 = Animator.StringToHash("CamShake02");
    public static readonly int CamShake03 = Animator.StringToHash("CamShake03");
    public static readonly int WaitCamShake = Animator.StringToHash("WaitCamShake");
    public static readonly int Intro = Animator.StringToHash("Intro");
    public static readonly int Outro = Animator.StringToHash("Outro");
    public static readonly int FieldOutro = Animator.StringToHash("FieldOutro");
    public static readonly int BossShowUp = Animator.StringToHash("BossShowUp");
    public static readonly int GolemBossShowUp = Animator.StringToHash("GolemBossShowUp");
    public static readonly int ArmadilloBossShowUp = Animator.StringToHash("ArmadilloBossShowUp");
    public static readonly int NeckVertical = Animator.StringToHash("NeckVertical");
    public static readonly int NeckHorizontal = Animator.StringToHash("NeckHorizontal");
    /// <summary>
    /// A hash carries only the name and not the animator it belongs to, so one value serves every
    /// animator that uses this name.
    /// </summary>
    public static readonly int On = Animator.StringToHash("On");
    public static readonly int Open = Animator.StringToHash("Open");
    public static readonly int Show = Animator.StringToHash("Show");
    public static readonly int BGHide = Animator.StringToHash("BGHide");
    /// <summary>
    /// The lower-case f belongs to the hashed text; respelling the literal as "QuestAllFinish"
    /// would change the value.
    /// </summary>
    public static readonly int QuestAllfinish = Animator.StringToHash("QuestAllfinish");
    public static readonly int QuestOnefinish = Animator.StringToHash("QuestOnefinish");
    public static readonly int Initialize = Animator.StringToHash("Initialize");
    public static readonly int Critical = Animator.StringToHash("Critical");
    public static readonly int Normal = Animator.StringToHash("Normal");
    public static readonly int WinRaid = Animator.StringToHash("WinRaid");
    public static readonly int LoseRaid = Animator.StringToHash("LoseRaid");
}
