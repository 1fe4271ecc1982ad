using System.Globalization;
using System.Numerics;
using System.Reflection;
using Hearth;

namespace Ostrel;

/// <summary>
/// Calls the game functions that skill triggers name: finds its own public operation of the stored name, converts
/// each stored text into the typed argument of the same name, keeps both with the trigger entry so that the work is
/// done once, and calls the operation for the actor whose animation raised the event. Cutscenes use the same lookup
/// and conversion on their own event player.
/// </summary>
public sealed partial class AnimationEventController_FunctionPlayer
{
    public const float MIN_DIST_TARGETING = 2.5f;
    public const float MIN_DIST_MONSTER_TARGETING = 2.0f;

    /// <summary>Marks the damage-ratio parameter of each damage and projectile function.</summary>
    [AttributeUsage(AttributeTargets.Parameter)]
    public sealed class DamageRatioAttribute : Attribute;

    /// <summary>Marks a public operation that trigger data may not name: the player's own entry point.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class NotCallableByNameAttribute : Attribute;

    public readonly AnimationEventController m_Parent;
    public SkillTriggerFunc? m_CurrentSkillTriggerFunction;

    public AnimationEventController_FunctionPlayer(AnimationEventController parent) => m_Parent = parent;

    [NotCallableByName]
    public void Play(SkillTriggerFunc func)
    {
        m_CurrentSkillTriggerFunction = func;
        func.TriggerFunctionCache ??= GetFunctionInfo(this, func.FuncName, func.Parameters);
        var cache = func.TriggerFunctionCache;
        if (cache?.methodInfo is null)
            return;
        Play(this, cache.methodInfo, cache.parameters);
    }

    /// <summary>The public operation of <typeparamref name="T"/> of that exact name with its arguments converted; none for an unknown name.</summary>
    public static SkillTriggerFunc.FunctionCache? GetFunctionInfo<T>(T instance, string functionName, IReadOnlyDictionary<string, string>? parameters)
    {
        var method = FindFunction(typeof(T), functionName);
        if (method is null)
            return null;
        var declared = method.GetParameters();
        var arguments = new object?[declared.Length];
        for (int i = 0; i < declared.Length; i++)
        {
            var type = declared[i].ParameterType;
            arguments[i] = parameters is not null && declared[i].Name is { } name && parameters.TryGetValue(name, out var text)
                ? ParseParam(type, text)
                : DefaultOf(type);
        }
        return new SkillTriggerFunc.FunctionCache { methodInfo = method, parameters = arguments };
    }

    public static object? Play<T>(T instance, MethodInfo methodInfo, object?[] parameters)
    {
        try
        {
            return methodInfo.Invoke(methodInfo.IsStatic ? null : instance, parameters);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    /// <summary>Resolves, converts and calls without keeping anything; none when no function has the name.</summary>
    public static object? Play<T>(T instance, string functionName, IReadOnlyDictionary<string, string>? parameters)
    {
        var cache = GetFunctionInfo(instance, functionName, parameters);
        return cache?.methodInfo is null ? null : Play(instance, cache.methodInfo, cache.parameters);
    }

    /// <summary>
    /// The public operation of that exact name that data may call: no property accessor, no operation of every object
    /// and no entry point, so an entry naming "Play" cannot call the player back with nothing to play.
    /// </summary>
    internal static MethodInfo? FindFunction(Type type, string name)
    {
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name == name && !method.IsGenericMethodDefinition && !method.IsSpecialName && method.DeclaringType != typeof(object)
                && method.GetCustomAttribute<NotCallableByNameAttribute>() is null)
                return method;
        }
        return null;
    }

    private static object? DefaultOf(Type type) => IsParamRecord(type) ? NewRecord(type) : type.GetDefaultValue();

    private static bool IsParamRecord(Type type) => type.GetCustomAttribute<AnimationEvent_FuncParamAttribute>() is not null;

    private readonly record struct RecordMember(string Name, Type Type, Action<object, object?> Set);

    // The public fields and settable properties of a record, in declaration order.
    private static IEnumerable<RecordMember> RecordMembers(Type type)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var members = type.GetMembers(flags)
            .Where(m => m is FieldInfo { IsInitOnly: false } || m is PropertyInfo { CanWrite: true, SetMethod.IsPublic: true })
            .OrderBy(m => m.MetadataToken);
        foreach (var member in members)
        {
            if (member is FieldInfo field)
                yield return new RecordMember(field.Name, field.FieldType, field.SetValue);
            else if (member is PropertyInfo property)
                yield return new RecordMember(property.Name, property.PropertyType, property.SetValue);
        }
    }

    // A record whose members all hold their own defaults (texts empty, nested records their own defaults).
    private static object NewRecord(Type type)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var member in RecordMembers(type))
        {
            if (member.Type == typeof(string))
                member.Set(record, "");
            else if (!member.Type.IsValueType || IsParamRecord(member.Type))
                member.Set(record, DefaultOf(member.Type));
        }
        return record;
    }

    /// <summary>A stored text as a value of the type; any text that does not convert gives the type's default.</summary>
    public static object? ParseParam(Type type, string? valueString)
    {
        var text = valueString ?? "";
        var invariant = CultureInfo.InvariantCulture;
        if (type == typeof(int))
            return int.TryParse(text, NumberStyles.Integer, invariant, out var i) ? i : 0;
        if (type == typeof(bool))
            return bool.TryParse(text, out var b) && b;
        if (type == typeof(float))
            return float.TryParse(text, NumberStyles.Float, invariant, out var f) ? f : 0f;
        if (type == typeof(double))
            return double.TryParse(text, NumberStyles.Float, invariant, out var d) ? d : 0d;
        if (type == typeof(uint))
            return uint.TryParse(text, NumberStyles.Integer, invariant, out var u) ? u : 0u;
        if (type == typeof(Vector3))
            return text.ToVector3();
        if (type == typeof(Color))
            return text.ToColor();
        if (type.IsEnum)
            return ParseEnum(type, text);
        if (type == typeof(AudioKey))
            return text.ToAudioKey();
        if (IsParamRecord(type))
            return ParseCustomParam(type, text);
        if (type == typeof(string))
            return text;
        return DefaultOf(type);
    }

    // A declared name (letter case counts) or a number; flag names joined by "," combine.
    private static object ParseEnum(Type type, string text)
    {
        var pieces = text.Split(',');
        long combined = 0;
        foreach (var raw in pieces)
        {
            var piece = raw.Trim();
            if (long.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                combined |= number;
            else if (Array.IndexOf(Enum.GetNames(type), piece) is var at and >= 0)
                combined |= Convert.ToInt64(Enum.GetValues(type).GetValue(at), CultureInfo.InvariantCulture);
            else
                return Enum.ToObject(type, 0);
        }
        return Enum.ToObject(type, combined);
    }

    /// <summary>A record from nested "{name:value}" groups: each field takes the group of its name, else its default.</summary>
    public static object? ParseCustomParam(Type type, string? valueString)
    {
        var record = NewRecord(type);
        Dictionary<string, string> groups;
        try
        {
            groups = SkillTriggerFunc.ParseSkillTriggerParam(valueString);
        }
        catch (FormatException)
        {
            return record;
        }
        foreach (var member in RecordMembers(type))
        {
            if (groups.TryGetValue(member.Name, out var text))
                member.Set(record, ParseParam(member.Type, text));
        }
        return record;
    }
}
