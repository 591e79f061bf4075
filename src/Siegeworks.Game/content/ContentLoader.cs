using System.Runtime.ExceptionServices;
using System.Text.Json;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Localization;

namespace Siegeworks.Game.Content;

/// <summary>Reads the content folder and refuses content that breaks a rule of the game, naming the file and the entry.</summary>
public static class ContentLoader
{
    public const string WeaponsFile = "weapons.json";
    public const string ShellsFile = "shells.json";
    public const string WorldsFile = "worlds.json";
    public const string CastlesFolder = "castles";
    public const string TextsFile = "texts.xml";

    /// <summary>The rack's choice stores one decimal digit per slot, so only ten shell kinds can be addressed.</summary>
    public const int MaxShellKinds = 10;

    public static GameContent Load(string directory)
    {
        if (!Directory.Exists(directory))
            throw new ContentException(directory, "folder", "the content folder does not exist");

        // The castles are read meanwhile; an error in the files above is still the one reported.
        var readingCastles = Task.Run(() => ReadCastles(directory));
        var hash = new ContentHash();
        var weapons = Read<WeaponData[]>(directory, WeaponsFile, hash);
        var shells = Read<ShellData[]>(directory, ShellsFile, hash);
        var worldList = Read<WorldData[]>(directory, WorldsFile, hash);
        var castles = readingCastles.GetAwaiter().GetResult();
        foreach (var castle in castles) hash.Add(castle.File, castle.Bytes);

        ContentRules.CheckWeapons(WeaponsFile, weapons);
        ContentRules.CheckShells(ShellsFile, shells);
        var worlds = ContentRules.CheckWorlds(WorldsFile, worldList);
        InFileOrder(castles, c =>
        {
            ContentRules.CheckCastle(c.File, c.Castle, worlds);
            return c;
        });
        if (castles.Length == 0) throw new ContentException(CastlesFolder, "folder", "there is no castle");

        return new GameContent(weapons, shells, worlds, castles.Select(c => c.Castle).ToArray())
        {
            Texts = TextResource.FromFile(Path.Combine(directory, TextsFile)),
            Hash = hash.Finish(),
        };
    }

    private static (string File, CastleData Castle, byte[] Bytes)[] ReadCastles(string directory)
    {
        var folder = Path.Combine(directory, CastlesFolder);
        if (!Directory.Exists(folder)) throw new ContentException(CastlesFolder, "folder", "the castles folder does not exist");
        string[] files;
        try
        {
            files = Directory.GetFiles(folder, "*.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(CastlesFolder, "folder", $"the folder cannot be read: {e.Message}");
        }
        Array.Sort(files, StringComparer.Ordinal);
        return InFileOrder(files, f =>
        {
            var relative = Path.Combine(CastlesFolder, Path.GetFileName(f));
            var bytes = ReadBytes(directory, relative);
            return (relative, Parse<CastleData>(relative, bytes), bytes);
        });
    }

    /// <summary>Runs <paramref name="work"/> on every castle file at once, and throws the error of the first file in
    /// order that has one, so a broken folder names the same file on every run.</summary>
    /// <remarks>The castles are independent, and checking them is most of the cost of loading the content.</remarks>
    private static TResult[] InFileOrder<T, TResult>(IReadOnlyList<T> items, Func<T, TResult> work)
    {
        var results = new TResult[items.Count];
        var errors = new Exception?[items.Count];
        Parallel.For(0, items.Count, i =>
        {
            try
            {
                results[i] = work(items[i]);
            }
            catch (Exception e)
            {
                errors[i] = e;
            }
        });
        foreach (var error in errors)
        {
            if (error is not null) ExceptionDispatchInfo.Throw(error);
        }
        return results;
    }

    private static T Read<T>(string directory, string relativePath, ContentHash hash)
    {
        var bytes = ReadBytes(directory, relativePath);
        hash.Add(relativePath, bytes);
        return Parse<T>(relativePath, bytes);
    }

    private static byte[] ReadBytes(string directory, string relativePath)
    {
        var path = Path.Combine(directory, relativePath);
        if (!File.Exists(path)) throw new ContentException(relativePath, "file", "the file is missing");
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(relativePath, "file", $"the file cannot be read: {e.Message}");
        }
    }

    private static T Parse<T>(string relativePath, byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize(bytes, ContentJson.Shape<T>())
                ?? throw new ContentException(relativePath, "file", "the file holds null");
        }
        catch (JsonException e)
        {
            var entry = string.IsNullOrEmpty(e.Path) ? "file" : e.Path;
            var where = e.LineNumber is { } line ? $" (line {line + 1})" : "";
            throw new ContentException(relativePath, entry, FirstSentence(e.Message) + where);
        }
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
