using Engine;

namespace ZendoTools.Nadir;

public sealed partial class Logs
{
    /// <summary>One recorded log message.</summary>
    public sealed class Log
    {
        /// <summary>Local date and time of arrival.</summary>
        public DateTime date;
        public string message;
        public string trace;
        public LogLevel type;
        public bool drawn;

        public Log(DateTime date, string message, string trace, LogLevel type)
        {
            this.date = date;
            this.message = message ?? "";
            this.trace = trace ?? "";
            this.type = type;
        }

        /// <summary>"[h:m:s]" without leading zeros: nine hours, five minutes and three seconds give [9:5:3].</summary>
        public string Date() => $"[{date.Hour}:{date.Minute}:{date.Second}]";

        /// <summary>The level's icon as a sprite tag; an assert has none.</summary>
        public string Type() => type switch
        {
            LogLevel.Error or LogLevel.Exception => "<sprite name=error>",
            LogLevel.Warning => "<sprite name=warning>",
            LogLevel.Message => "<sprite name=log>",
            _ => "",
        };

        /// <summary>The mail report's form: icon, time, message, a line break and the trace, the texts passed through <paramref name="encode"/> when given.</summary>
        public string Build(Func<string, string>? encode = null)
            => Type() + " " + Date() + " " + (encode?.Invoke(message) ?? message) + "<br/>" + (encode?.Invoke(trace) ?? trace);
    }
}
