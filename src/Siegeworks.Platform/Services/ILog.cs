/*
 * Takes messages at three levels, which ConsoleLog writes as bracketed prefixes.
 */
namespace Siegeworks.Platform.Services;

/// <summary>Development traces.</summary>
public interface ILog
{
    void Info(string message);

    void Warn(string message);

    void Error(string message);
}
