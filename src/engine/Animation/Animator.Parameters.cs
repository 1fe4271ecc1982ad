/*
 * Holds the values that drive the animator's state machine and gives access to them by name or
 * name hash. Floats, ints, bools and triggers all live as floats in m_values, at the index the
 * parameter has in m_parameters; m_parameterByHash leads from a hash to that index. Getters and
 * setters go through Read or Write to Find, which builds the controller's runtime data on demand
 * and checks the type. Conditions skip that lookup: they carry an index resolved while building,
 * which Holds and ConsumeTriggers use directly.
 */
namespace Hearth.Animation;

public sealed partial class Animator
{
    private AnimatorControllerParameter[] m_parameters = [];
    /// <summary>
    /// Bools and triggers are 0 or 1. Ints are exact up to 16,777,216 in magnitude; 16,777,217
    /// reads back as 16,777,216.
    /// </summary>
    private float[] m_values = [];
    private readonly Dictionary<int, int> m_parameterByHash = [];
    /// <summary>
    /// Hashes already warned about, so a bad call repeated on every frame logs once.
    /// </summary>
    private readonly HashSet<int> m_reportedParameters = [];

    /// <summary>The controller's parameters, in its order.</summary>
    public IReadOnlyList<AnimatorControllerParameter> Parameters
    {
        get
        {
            EnsureBuiltForParameters();
            return m_parameters;
        }
    }

    public int ParameterCount => Parameters.Count;

    public AnimatorControllerParameter GetParameter(int index) => Parameters[index];

    public static int StringToHash(string name) => NameHash.Of(name);

    public float GetFloat(string name) => GetFloat(NameHash.Of(name));

    public float GetFloat(int hash) => Read(hash, AnimatorControllerParameterType.Float);

    public void SetFloat(string name, float value) => SetFloat(NameHash.Of(name), value);

    public void SetFloat(int hash, float value) => Write(hash, AnimatorControllerParameterType.Float, value);

    public int GetInteger(string name) => GetInteger(NameHash.Of(name));

    public int GetInteger(int hash) => (int)Read(hash, AnimatorControllerParameterType.Int);

    public void SetInteger(string name, int value) => SetInteger(NameHash.Of(name), value);

    public void SetInteger(int hash, int value) => Write(hash, AnimatorControllerParameterType.Int, value);

    /// <summary>A bool, or whether a trigger is set.</summary>
    public bool GetBool(string name) => GetBool(NameHash.Of(name));

    public bool GetBool(int hash) => Read(hash, AnimatorControllerParameterType.Bool) != 0f;

    /// <summary>Sets a bool; on a trigger, sets it (true) or resets it (false).</summary>
    public void SetBool(string name, bool value) => SetBool(NameHash.Of(name), value);

    public void SetBool(int hash, bool value) => Write(hash, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(NameHash.Of(name));

    /// <summary>
    /// On a bool this also writes 1, but the bool then stays set, because ConsumeTriggers clears
    /// only parameters whose own type is Trigger.
    /// </summary>
    public void SetTrigger(int hash) => Write(hash, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => ResetTrigger(NameHash.Of(name));

    public void ResetTrigger(int hash) => Write(hash, AnimatorControllerParameterType.Trigger, 0f);

    public bool HasParameter(int hash)
    {
        EnsureBuiltForParameters();
        return m_parameterByHash.ContainsKey(hash);
    }

    private float Read(int hash, AnimatorControllerParameterType type)
    {
        var index = Find(hash, type);
        return index < 0 ? 0f : m_values[index];
    }

    private void Write(int hash, AnimatorControllerParameterType type, float value)
    {
        var index = Find(hash, type);
        if (index >= 0)
            m_values[index] = value;
    }

    /// <summary>The parameter's index when it exists and has a fitting type: bools and triggers stand for each other.</summary>
    private int Find(int hash, AnimatorControllerParameterType type)
    {
        EnsureBuiltForParameters();
        if (!m_parameterByHash.TryGetValue(hash, out var index))
        {
            Report(hash, "does not exist");
            return -1;
        }
        var actual = m_parameters[index].Type;
        var fits = actual == type || (IsBoolLike(actual) && IsBoolLike(type));
        if (!fits)
        {
            Report(hash, $"is a {actual}, not a {type}");
            return -1;
        }
        return index;
    }

    private static bool IsBoolLike(AnimatorControllerParameterType type) =>
        type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;

    private void Report(int hash, string problem)
    {
        // Until a controller is built the call stays silent. That test comes first so the hash is
        // not marked as reported, and the warning can still appear later.
        if (m_built is null || !m_reportedParameters.Add(hash))
            return;
        var name = Array.Find(m_parameters, p => p.NameHash == hash)?.Name ?? $"#{hash}";
        Log.Warning($"The {this}: parameter {name} {problem}.");
    }

    private void EnsureBuiltForParameters()
    {
        // Building before the first value is written keeps that value: a Build afterwards would
        // reset it to the default. An edited controller with the same reference is not rebuilt
        // here unless m_builtVersion is negative.
        var controller = m_controller?.Controller;
        if (controller is not null && (!ReferenceEquals(controller, m_built) || m_builtVersion < 0))
            Build(controller);
    }

    /// <summary>
    /// Puts the values back to their defaults and renumbers the parameters, so indices kept by
    /// conditions and states hold only until the next call; Build therefore runs this before it
    /// makes them.
    /// </summary>
    private void BuildParameters(AnimatorController controller)
    {
        m_parameters = [.. controller.Parameters];
        m_values = new float[m_parameters.Length];
        m_parameterByHash.Clear();
        for (var i = 0; i < m_parameters.Length; i++)
        {
            var p = m_parameters[i];
            // When two parameters share a hash the first keeps it, and a lookup by name reaches
            // only that one.
            m_parameterByHash.TryAdd(p.NameHash, i);
            m_values[i] = p.Type switch
            {
                AnimatorControllerParameterType.Float => p.DefaultFloat,
                AnimatorControllerParameterType.Int => p.DefaultInt,
                _ => p.DefaultBool ? 1f : 0f,
            };
        }
    }

    private int ParameterIndex(string name) =>
        m_parameterByHash.TryGetValue(NameHash.Of(name), out var index) ? index : -1;

    private bool Holds(in ConditionRuntime condition)
    {
        // A parameter the controller lacks has the index -1. The condition then fails in every
        // mode, even IfNot.
        if (condition.Parameter < 0)
            return false;
        var value = m_values[condition.Parameter];
        // Comparisons are strict and exact: with a threshold of 0.5, a value of 0.5 fails Greater
        // and Less and passes Equals.
        return condition.Mode switch
        {
            AnimatorConditionMode.If => value != 0f,
            AnimatorConditionMode.IfNot => value == 0f,
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    /// <summary>Triggers that a taken transition tested are used up.</summary>
    private void ConsumeTriggers(TransitionRuntime transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.Parameter >= 0 && m_parameters[condition.Parameter].Type == AnimatorControllerParameterType.Trigger)
                m_values[condition.Parameter] = 0f;
        }
    }
}
