/*
 * Holds one log line: Log.Add builds it, extends its text with the call stack if asked, then puts
 * the same object in one or both queues, so the text must be complete before queueing.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace QarnLib;

public static partial class Log
{
    /// <summary>One line with its level and the local time it was made.</summary>
    public sealed class LogMsg
    {
        public LogMsg(Level logLevel, string msg)
        {
            LogLevel = logLevel;
            Msg = msg;
            // Fixed at creation, so a line written to the file later keeps its own time.
            Time = DateTime.Now.ToString("yyyy/MM/dd(HH:mm:ss)", CultureInfo.InvariantCulture);
        }

        public Level LogLevel { get; }

        public string Msg { get; private set; }

        public string Time { get; }

        public override string ToString() => $"{Time} [{LogLevel}] {Msg}";

        /// <summary>Appends the calling methods, skipping this one and <see cref="Add"/>.</summary>
        public void AddStackTrace()
        {
            var text = new StringBuilder(Msg).Append(" [StackTrace] : ");
            var frames = new StackTrace().GetFrames();
            // The count of two holds only for a direct call from Add.
            foreach (var frame in frames.Skip(2))
            {
                if (frame.GetMethod() is not { } method)
                    continue;
                // A constructor is no MethodInfo, so it is shown as Void.
                var returns = (method as System.Reflection.MethodInfo)?.ReturnType.Name ?? "Void";
                var parameters = string.Join(", ", method.GetParameters().Select(p => p.ParameterType.Name));
                text.Append(returns).Append(' ').Append(method.Name).Append('(').Append(parameters).Append(')').Append(" :: ");
            }
            Msg = text.ToString();
        }
    }
}
