using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Progress;

public sealed class JsonFileStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("siegeworks-store-").FullName;

    private string SavePath => Path.Combine(folder, "progress.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_written_by_one_session_are_read_by_the_next_with_their_types()
    {
        var first = new JsonFileStore(SavePath, new RecordingLog());
        first.SetInt("Coins", 284);
        first.SetString("MapsStars", "3200");
        first.SetInt("Negative", int.MinValue);

        var second = new JsonFileStore(SavePath, new RecordingLog());

        Assert.Equal(284, second.GetInt("Coins"));
        Assert.Equal("3200", second.GetString("MapsStars"));
        Assert.Equal(int.MinValue, second.GetInt("Negative"));
        Assert.Equal(0, second.GetInt("MapsStars"));
        Assert.Equal(string.Empty, second.GetString("Coins"));
        Assert.Equal(0, second.GetInt("Absent"));
        Assert.Equal(string.Empty, second.GetString("Absent"));
    }

    [Fact]
    public void Each_change_is_on_disk_at_once_and_no_temporary_file_is_left()
    {
        var store = new JsonFileStore(SavePath, new RecordingLog());

        store.SetInt("Coins", 5);

        Assert.Contains("\"Coins\": 5", File.ReadAllText(SavePath), StringComparison.Ordinal);
        Assert.Equal([SavePath], Directory.GetFiles(folder));
    }

    [Fact]
    public void Writing_a_value_that_is_already_stored_leaves_the_file_untouched()
    {
        var store = new JsonFileStore(SavePath, new RecordingLog());
        store.SetInt("Coins", 5);
        var written = File.GetLastWriteTimeUtc(SavePath);
        File.SetLastWriteTimeUtc(SavePath, written.AddHours(-1));

        store.SetInt("Coins", 5);
        new JsonFileStore(SavePath, new RecordingLog()).SetInt("Coins", 5);

        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(SavePath));
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"format\":\"siegeworks-progress\",\"version\":1,\"values\":{\"Coins\":12.5}}")]
    [InlineData("{\"format\":\"siegeworks-progress\",\"version\":1,\"values\":{\"Coins\":true}}")]
    [InlineData("{\"format\":\"siegeworks-progress\",\"version\":99,\"values\":{}}")]
    [InlineData("{\"format\":\"something-else\",\"version\":1,\"values\":{}}")]
    public void A_damaged_file_is_kept_aside_byte_for_byte_and_the_store_starts_empty(string damaged)
    {
        File.WriteAllText(SavePath, damaged);
        var log = new RecordingLog();

        var store = new JsonFileStore(SavePath, log);

        Assert.False(store.HasKey("Coins"));
        Assert.NotNull(store.DamagedFileKeptAt);
        Assert.Contains("damaged", Path.GetFileName(store.DamagedFileKeptAt), StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllText(store.DamagedFileKeptAt!));
        Assert.Contains(log.Lines, l => l.Contains(store.DamagedFileKeptAt!, StringComparison.Ordinal));
        Assert.False(File.Exists(SavePath));

        store.SetInt("Coins", 1);
        Assert.Equal(damaged, File.ReadAllText(store.DamagedFileKeptAt!));
    }

    [Fact]
    public void Two_damaged_files_in_the_same_second_are_both_kept()
    {
        File.WriteAllText(SavePath, "first damage");
        var first = new JsonFileStore(SavePath, new RecordingLog()).DamagedFileKeptAt;
        File.WriteAllText(SavePath, "second damage");
        var second = new JsonFileStore(SavePath, new RecordingLog()).DamagedFileKeptAt;

        Assert.NotEqual(first, second);
        Assert.Equal("first damage", File.ReadAllText(first!));
        Assert.Equal("second damage", File.ReadAllText(second!));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_the_values_live_on_in_memory()
    {
        var blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "a file where the save folder should be");
        var log = new RecordingLog();
        var store = new JsonFileStore(Path.Combine(blocked, "progress.json"), log);

        store.SetInt("Coins", 40);

        Assert.Equal(40, store.GetInt("Coins"));
        Assert.Contains(log.Lines, l => l.StartsWith("error: Could not save progress", StringComparison.Ordinal));
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk_too()
    {
        var store = new JsonFileStore(SavePath, new RecordingLog());
        store.SetInt("Coins", 40);

        store.DeleteAll();

        Assert.False(new JsonFileStore(SavePath, new RecordingLog()).HasKey("Coins"));
    }
}
