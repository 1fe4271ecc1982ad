/*
 * Turns a log call into one finished string and hands it to the engine's log. The public members
 * here differ only in severity, in whether they take a message object or a format with arguments,
 * and in whether they name a channel. Message objects first become text through Text, and both
 * kinds then meet in Write, which formats, adds the channel and picks the engine call. No state is
 * kept between calls, so they need no set-up and no order.
 */
using System.Globalization;
using Hearth;

namespace Ostrel;

/// <summary>
/// The game's logging facade: each call writes one line to the engine's log at the matching severity and never
/// fails its caller. Format members fill "{0}", "{1}" … from their arguments. The engine's log has no place for a
/// context object, so one given is only accepted; a named channel leads the line in square brackets.
/// </summary>
public static partial class Debug
{
    /// <summary>The channel of the members that name none.</summary>
    public const string DEFAULT_CHANNEL = "";

    /// <summary>
    /// The text goes in with an empty argument list, so Write does not format it: a message such as
    /// "slot {0}" or a piece of JSON is logged with its braces intact.
    /// </summary>
    public static void Log(object? message) => Write(Severity.Message, Text(message), []);

    public static void Log(object? message, EngineObject? context) => Write(Severity.Message, Text(message), []);

    /// <summary>
    /// LogFormat("{0} of {1}", 3, 10) logs "3 of 10". Without arguments the format is logged
    /// untouched, so a doubled brace stays doubled.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) => Write(Severity.Message, format, args);

    public static void LogFormat(EngineObject? context, string format, params object?[] args) => Write(Severity.Message, format, args);

    public static void LogWarning(object? message) => Write(Severity.Warning, Text(message), []);

    public static void LogWarning(object? message, EngineObject? context) => Write(Severity.Warning, Text(message), []);

    public static void LogWarningFormat(string format, params object?[] args) => Write(Severity.Warning, format, args);

    public static void LogWarningFormat(EngineObject? context, string format, params object?[] args) => Write(Severity.Warning, format, args);

    public static void LogError(object? message) => Write(Severity.Error, Text(message), []);

    public static void LogError(object? message, EngineObject? context) => Write(Severity.Error, Text(message), []);

    public static void LogErrorFormat(string format, params object?[] args) => Write(Severity.Error, format, args);

    public static void LogErrorFormat(EngineObject? context, string format, params object?[] args) => Write(Severity.Error, format, args);

    public static void ULog(string format, params object?[] args) => Write(Severity.Message, format, args);

    public static void ULog(EngineObject? context, string format, params object?[] args) => Write(Severity.Message, format, args);

    /// <summary>
    /// ULogChannel("Net", "up {0}", 5) logs "[Net] up 5".
    /// </summary>
    public static void ULogChannel(string channel, string format, params object?[] args) => Write(Severity.Message, format, args, channel);

    public static void ULogChannel(string channel, EngineObject? context, string format, params object?[] args) =>
        Write(Severity.Message, format, args, channel);

    /// <summary>
    /// Despite its name, message is a format: once arguments are passed, a literal brace in it has
    /// to be doubled.
    /// </summary>
    public static void ULogWarning(string message, params object?[] args) => Write(Severity.Warning, message, args);

    public static void ULogWarning(EngineObject? context, string message, params object?[] args) => Write(Severity.Warning, message, args);

    public static void ULogWarningChannel(string channel, string format, params object?[] args) => Write(Severity.Warning, format, args, channel);

    public static void ULogWarningChannel(string channel, EngineObject? context, string format, params object?[] args) =>
        Write(Severity.Warning, format, args, channel);

    public static void ULogError(string message, params object?[] args) => Write(Severity.Error, message, args);

    public static void ULogError(EngineObject? context, string message, params object?[] args) => Write(Severity.Error, message, args);

    public static void ULogErrorChannel(string channel, string format, params object?[] args) => Write(Severity.Error, format, args, channel);

    public static void ULogErrorChannel(string channel, EngineObject? context, string format, params object?[] args) =>
        Write(Severity.Error, format, args, channel);

    private enum Severity
    {
        Message,
        Warning,
        Error,
    }

    /// <summary>
    /// Null is matched first, so it logs as the word "Null". Formattable values such as numbers and
    /// dates use the invariant culture, so 1.5 reads "1.5" whatever the player's locale. A ToString
    /// that returns null gives an empty text.
    /// </summary>
    private static string Text(object? message) => message switch
    {
        null => "Null",
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? "",
    };

    private static void Write(Severity severity, string format, object?[] args, string channel = DEFAULT_CHANNEL)
    {
        string line;
        try
        {
            // A placeholder without its argument, such as "{1}" with one argument, throws a
            // FormatException here and falls back to the unfilled format below.
            line = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // A bad format must not fail the caller: the raw text is still worth a line.
            line = format;
        }
        // The channel is added after formatting, so braces in a channel name are not read as
        // placeholders, and a line whose format failed still carries its channel.
        if (!string.IsNullOrEmpty(channel))
            line = "[" + channel + "] " + line;
        // Severity.Message takes the default branch. The calls spell out Hearth.Log because plain
        // Log inside this class means its own method.
        switch (severity)
        {
            case Severity.Warning:
                Hearth.Log.Warning(line);
                break;
            case Severity.Error:
                Hearth.Log.Error(line);
                break;
            default:
                Hearth.Log.Info(line);
                break;
        }
    }
}
