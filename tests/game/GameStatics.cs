using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ostrel.Tests;

/// <summary>
/// The game keeps its managers, its session and its screens' choices in static fields, so one test could hand the
/// next a selected character, a realm choice, a player, a counter or a listener of a screen long gone, and a test
/// would pass or fail by what ran before it. Each game test starts and ends with these as a fresh process has them:
/// every field that can be set gets back the value it had when the tests were loaded, collections that started empty
/// are emptied, observable values lose their listeners, and the session's models are made anew in place.
/// </summary>
internal static class GameStatics
{
    private static readonly List<(FieldInfo Field, object? Value)> s_settable = [];
    private static readonly List<object> s_emptyAtStart = [];
    private static readonly List<(object Source, object? Value, bool Empty)> s_sources = [];
    private static readonly List<object> s_sessionModels = [];

    // A scene object listening to the engine's log stops listening when it is disabled, and the engine's reset drops
    // objects without disabling them: their listeners would go on collecting every later test's lines.
    private static readonly FieldInfo s_logListeners =
        typeof(Hearth.Log).GetField(nameof(Hearth.Log.Written), BindingFlags.Static | BindingFlags.NonPublic)!;
    private static object? s_firstLogListeners;

    // Chat connections are numbered once in a process and never again: a chat client of an earlier test may still
    // report its last requests and packets under its number once the next test's connection has begun, and only a
    // number of its own keeps those reports off the new connection's counts.
    private static readonly FieldInfo s_chatConnection =
        typeof(ChatTraffic).GetField("s_connection", BindingFlags.Static | BindingFlags.NonPublic)
        ?? throw new InvalidOperationException("the chat connections' counter has moved");

    [ModuleInitializer]
    internal static void TakeFirstValues()
    {
        var game = typeof(UserDataStorage).Assembly;
        foreach (var type in game.GetTypes().Where(t => !t.ContainsGenericParameters && !IsGenerated(t)).Concat(ClosedBases(game)))
        {
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute)) || field == s_chatConnection)
                    continue;
                var value = field.GetValue(null);
                if (!field.IsInitOnly)
                    s_settable.Add((field, value));
                else if (IsEmptyCollection(value))
                    s_emptyAtStart.Add(value!);
                else if (value is not null && IsSourceValue(value.GetType()))
                    s_sources.Add((value, Held(value), IsEmptyCollection(Held(value))));
                if (type == typeof(UserDataStorage) && field.IsInitOnly && value is not null)
                    s_sessionModels.Add(IsSourceValue(value.GetType()) ? Held(value)! : value);
            }
        }
        // Each message class has a request lock of its own, which a test that sent a request and never heard the
        // answer would leave held for the next.
        foreach (var message in typeof(Share.CS_LoginDebug).Assembly.GetTypes().Where(t => t.IsClass && !t.IsAbstract && typeof(QarnLib.Packet).IsAssignableFrom(t)))
        {
            foreach (var field in typeof(PacketLock<>).MakeGenericType(message).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (!field.IsLiteral && !field.IsInitOnly)
                    s_settable.Add((field, field.GetValue(null)));
            }
        }
        s_firstLogListeners = s_logListeners.GetValue(null);
    }

    /// <summary>
    /// The game's generic bases as its classes close them (the single instance of each table, say): their statics are
    /// a field apart for every class, and a table read by one test would otherwise hand its rows to the next.
    /// </summary>
    private static IEnumerable<Type> ClosedBases(Assembly game) =>
        game.GetTypes()
            .Where(t => !t.ContainsGenericParameters && !IsGenerated(t))
            .SelectMany(t => Bases(t))
            .Where(b => b.IsGenericType && !b.ContainsGenericParameters && b.Assembly == game)
            .Distinct();

    private static IEnumerable<Type> Bases(Type type)
    {
        for (var b = type.BaseType; b is not null; b = b.BaseType)
            yield return b;
    }

    /// <summary>Puts every static of the game back as it was when the tests were loaded.</summary>
    public static void Restore()
    {
        foreach (var (field, value) in s_settable)
            field.SetValue(null, value);
        foreach (var collection in s_emptyAtStart)
            Empty(collection);
        foreach (var (source, value, empty) in s_sources)
        {
            Listeners(source).Clear();
            SourceField(source).SetValue(source, value);
            if (empty)
                Empty(value!);
        }
        foreach (var model in s_sessionModels)
            Renew(model);
        s_logListeners.SetValue(null, s_firstLogListeners);
    }

    /// <summary>Gives an object the fields of a newly made one of its kind, so whoever holds it holds a fresh one.</summary>
    private static void Renew(object model)
    {
        var type = model.GetType();
        if (type.IsValueType || type == typeof(string))
            return;
        var fresh = Activator.CreateInstance(type, nonPublic: true)!;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                field.SetValue(model, field.GetValue(fresh));
        }
    }

    private static void Empty(object collection) => collection.GetType().GetMethod("Clear", Type.EmptyTypes)!.Invoke(collection, null);

    /// <summary>A list, dictionary, set or queue of the framework's with nothing in it (arrays cannot be emptied).</summary>
    private static bool IsEmptyCollection(object? value)
    {
        if (value is null || value.GetType().IsArray || value.GetType().Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) != true)
            return false;
        return value.GetType().GetProperty("Count")?.GetValue(value) is 0 && value.GetType().GetMethod("Clear", Type.EmptyTypes) is not null;
    }

    private static bool IsGenerated(Type type)
    {
        for (var t = type; t is not null; t = t.DeclaringType)
        {
            if (t.IsDefined(typeof(CompilerGeneratedAttribute)) || t.Name.Contains('<', StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    private static bool IsSourceValue(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SourceValue<>);

    private static FieldInfo SourceField(object source) =>
        source.GetType().GetField("m_value", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static IList Listeners(object source) =>
        (IList)source.GetType().GetField("m_listenerDelegateList", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(source)!;

    private static object? Held(object source) => SourceField(source).GetValue(source);
}
