/*
 * Carries one QuestProcess along with the type, add type and delay handed to the base
 * DirectionParameter; one constructor also passes conditions to the base, and the parameterless
 * one leaves questProcess null.
 */
using Hearth;

namespace Ostrel;

/// <summary>A presentation of the ordered queue that shows one quest step.</summary>
public class QuestParameter : DirectionParameter
{
    public QuestProcess? questProcess;

    public QuestParameter()
    {
    }

    public QuestParameter(QuestProcess questProcess, DirectionType type, DirectionAddType addType, float delay)
        : base(type, addType, delay)
    {
        this.questProcess = questProcess;
    }

    public QuestParameter(QuestProcess questProcess, DirectionType type, DirectionAddType addType, float delay, DirectionType[] conditions)
        : base(type, addType, delay, conditions)
    {
        this.questProcess = questProcess;
    }
}
