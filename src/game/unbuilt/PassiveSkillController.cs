/*
 * Owns one PassiveSkillCollection, created with the behaviour and not replaceable afterwards.
 */
using Hearth;

namespace Ostrel;

public class PassiveSkillController : Behaviour
{
    public PassiveSkillCollection Skills { get; } = new();
}
