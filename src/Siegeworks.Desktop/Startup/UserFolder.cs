namespace Siegeworks.Desktop.Startup;

/// <summary>The game's folder under one of the user's base folders, found as the desktop's conventions say: the
/// variable's folder when it holds an absolute path, otherwise the one under the home.</summary>
internal static class UserFolder
{
    private const string GameFolderName = "siegeworks";

    /// <summary>The folder and what it was found from; null when there is no home to put it in.</summary>
    /// <remarks>Resolved by hand: the runtime's folder lookup answers an empty string while the folder does not
    /// exist yet, which is exactly the first start on a fresh machine.</remarks>
    public static (string Folder, string FoundFrom)? Find(string variable, string underHome)
    {
        string? given = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrWhiteSpace(given) && Path.IsPathRooted(given)) return (Path.Combine(given, GameFolderName), variable);
        string? home = Environment.GetEnvironmentVariable("HOME");
        string foundFrom = "HOME";
        if (string.IsNullOrEmpty(home))
        {
            home = UserDatabase.HomeFolder();
            foundFrom = "the user database";
        }
        return home is null ? null : (Path.Combine(home, underHome, GameFolderName), foundFrom);
    }
}
