namespace Siegeworks.Desktop.Hosting;

/// <summary>The program's exit codes; the command-line parser itself answers 1 for a bad option.</summary>
internal static class ExitCodes
{
    public const int Success = 0;
    public const int BadOption = 2;
    public const int NoDisplay = 3;
    public const int BrokenContent = 4;
    public const int DataFolderUnusable = 5;
    public const int Crash = 70;
}
