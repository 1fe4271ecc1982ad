namespace QarnLib;

/// <summary>A sink for the library's log lines; one that keeps lines must accept calls from several threads.</summary>
public interface ILog
{
    void Init();

    void Debug(string str);

    void Error(string str);
}
