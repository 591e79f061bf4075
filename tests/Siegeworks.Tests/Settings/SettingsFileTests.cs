/*
 * Runs MachineSettings over a JsonFileStore on a real file, from a clean round trip to damaged
 * files, single bad values and a folder that cannot be made. xUnit creates the class anew for each
 * case, so each has its own temporary folder, which Dispose deletes. Calling Open again on the
 * same path plays the part of the program's next run, and the tests call Commit before such a
 * second reading. Trouble with the file is expected as a line in the log, not as an exception.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Settings;

/// <summary>This machine's settings in their own file, written and kept aside as the save is, under their own format's name.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("siegeworks-settings-").FullName;

    private string SettingsPath => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Without a log of its own a caller gets a new RecordingLog that nobody reads, so a test that
    /// cares about log lines must pass one in.
    /// </summary>
    private JsonFileStore Open(ILog? log = null) => new(SettingsPath, StoredFileKind.Settings, log ?? new RecordingLog());

    [Fact]
    public void Every_setting_written_in_one_run_is_read_by_the_next_from_a_file_of_the_settings_format()
    {
        var store = Open();
        var first = new MachineSettings(store);
        first.Language = "Japanese";
        first.FrameCap = FrameCap.Fps120;
        first.ResolutionScale = ResolutionScale.Half;
        // The negative X is a window on a monitor to the left of the first, and its sign must
        // survive the round trip.
        first.KeepWindow(fullscreen: true, new ScreenRect(-1600, 40, 1400, 900));
        store.Commit();

        var next = new MachineSettings(Open());

        Assert.Equal(("Japanese", FrameCap.Fps120, ResolutionScale.Half), (next.Language, next.FrameCap, next.ResolutionScale));
        Assert.True(next.Fullscreen);
        Assert.Equal(new ScreenRect(-1600, 40, 1400, 900), next.Window);
        // The match is on exact text, so it also pins the space the store writes after the colon.
        Assert.Contains("\"format\": \"siegeworks-settings\"", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_fresh_machine_reads_every_setting_at_its_default()
    {
        var settings = new MachineSettings(Open());

        Assert.Equal((null, FrameCap.DisplayRate, ResolutionScale.Auto, false, null),
            (settings.Language, settings.FrameCap, settings.ResolutionScale, settings.Fullscreen, settings.Window));
        // Reading defaults must not create the file; it is still missing when nothing has been set
        // or committed.
        Assert.False(File.Exists(SettingsPath));
    }

    /// <summary>
    /// Each case gives the file's text and the reason the log must state. The last two are
    /// well-formed JSON with a Language in them, so the null Language asserted later shows that no
    /// value is taken from a refused file.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        { "text that is not JSON", "{ \"format\": \"siegeworks-settings\", ", "it is not a readable settings file" },
        { "a progress file", """{"format":"siegeworks-progress","version":1,"values":{"Language":"Russian"}}""", "it is not a \"siegeworks-settings\" file" },
        { "a later version", """{"format":"siegeworks-settings","version":2,"values":{"Language":"Russian"}}""", "its version is not 1" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_settings_file_is_kept_aside_unchanged_with_one_log_line_and_the_defaults_are_used(string what, string text, string logged)
    {
        File.WriteAllText(SettingsPath, text);
        var log = new RecordingLog();

        var store = Open(log);
        var settings = new MachineSettings(store);

        Assert.True(store.DamagedFileKeptAt is not null, what);
        Assert.Equal(text, File.ReadAllText(store.DamagedFileKeptAt));
        Assert.StartsWith("settings.damaged-", Path.GetFileName(store.DamagedFileKeptAt), StringComparison.Ordinal);
        var line = Assert.Single(log.Lines);
        Assert.Contains($"The settings file {SettingsPath} was damaged: {logged}", line, StringComparison.Ordinal);
        Assert.Contains("the settings start from their defaults", line, StringComparison.Ordinal);
        Assert.Null(settings.Language);

        // The store must stay usable after the damage: a new value goes to the usual path, and a
        // newly opened store reads it back.
        settings.FrameCap = FrameCap.Fps30;
        store.Commit();

        Assert.Equal(FrameCap.Fps30, new MachineSettings(Open()).FrameCap);
    }

    [Fact]
    public void A_configuration_folder_that_cannot_be_made_is_a_log_line_and_the_settings_live_on_in_memory()
    {
        // A plain file where a folder is needed makes creating the path below it fail, with no
        // need to change permissions.
        string taken = Path.Combine(folder, "taken");
        File.WriteAllText(taken, "a file where the configuration folder should be");
        var log = new RecordingLog();
        var store = new JsonFileStore(Path.Combine(taken, "siegeworks", "settings.json"), StoredFileKind.Settings, log);
        var settings = new MachineSettings(store);

        settings.Language = "Ukrainian";
        store.Commit();
        // The second Commit must add no line of its own, since exactly one is expected below: the
        // failure is reported once, not at each attempt.
        store.Commit();

        Assert.Equal("Ukrainian", settings.Language);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"error: Could not save the settings to {Path.Combine(taken, "siegeworks", "settings.json")}", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// A key and its raw JSON value. Enum settings must be the exact name as text. Enum parsing in
    /// .NET can also accept digits and comma-separated names, so "1" and "Fps30, None" are cases
    /// that a plain parse might let through. Fullscreen is on at the number 1, which leaves both 2
    /// and the text "1" outside the choices.
    /// </summary>
    public static TheoryData<string, string> ValuesNotAmongTheChoices => new()
    {
        { "FrameCap", "\"Fps45\"" },
        { "FrameCap", "\"fps30\"" },
        { "FrameCap", "\"1\"" },
        { "FrameCap", "\"Fps30, None\"" },
        { "FrameCap", "2" },
        { "ResolutionScale", "\"Quarter\"" },
        { "ResolutionScale", "\"\"" },
        { "ResolutionScale", "3" },
        { "Fullscreen", "2" },
        { "Fullscreen", "\"1\"" },
        { "WindowWidth", "0" },
        { "WindowHeight", "-720" },
        { "WindowX", "1.5" },
    };

    [Theory]
    [MemberData(nameof(ValuesNotAmongTheChoices))]
    public void A_value_that_is_not_among_the_choices_reads_as_the_default_while_the_others_are_read(string key, string json)
    {
        // These valid values all differ from the defaults, so a default read back below can be
        // told from a value that was accepted.
        var values = new Dictionary<string, string>
        {
            ["FrameCap"] = "\"Fps60\"", ["ResolutionScale"] = "\"Full\"", ["Fullscreen"] = "1",
            ["WindowX"] = "10", ["WindowY"] = "20", ["WindowWidth"] = "1000", ["WindowHeight"] = "700",
        };
        values[key] = json;
        // The values are JSON already and go in as they stand; adding quotes here would turn the
        // number cases into text cases.
        string listed = string.Join(',', values.Select(v => $"\"{v.Key}\":{v.Value}"));
        File.WriteAllText(SettingsPath, """{"format":"siegeworks-settings","version":1,"values":{""" + listed + "}}");

        var settings = new MachineSettings(Open());

        Assert.Equal(key == "FrameCap" ? FrameCap.DisplayRate : FrameCap.Fps60, settings.FrameCap);
        Assert.Equal(key == "ResolutionScale" ? ResolutionScale.Auto : ResolutionScale.Full, settings.ResolutionScale);
        Assert.Equal(key != "Fullscreen", settings.Fullscreen);
        // The four window numbers stand or fall together: with WindowX at 1.5 the whole rectangle
        // reads as null, although the other three are good.
        Assert.Equal(key.StartsWith("Window", StringComparison.Ordinal) ? null : new ScreenRect(10, 20, 1000, 700), settings.Window);
    }
}
