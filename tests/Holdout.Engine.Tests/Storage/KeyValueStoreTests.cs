using Holdout.Engine.Storage;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Storage;

public class KeyValueStoreTests : EngineTest
{
    readonly TempFolder folder = new();

    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }

    string DbPath => folder.File("holdout.db");

    [Fact]
    public void Absent_keys_read_as_the_defaults()
    {
        using var store = KeyValueStore.Open(DbPath);
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.False(store.HasKey("missing"));
    }

    public static TheoryData<float> Floats => new() { 0.1f, -1234.5f, float.MaxValue, float.Epsilon, float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_survive_a_save_and_reopen_exactly(float value)
    {
        using (var store = KeyValueStore.Open(DbPath))
        {
            store.SetFloat("f", value);
            Assert.True(store.Save());
        }
        using var reopened = KeyValueStore.Open(DbPath);
        Assert.Equal(value, reopened.GetFloat("f"));
        Assert.Null(reopened.SetAsidePath);
    }

    [Theory]
    [InlineData("")]
    [InlineData("일일 임무 완료")]
    [InlineData("Ελληνικά, ไทย, 日本語 and 🧟‍♂️")]
    [InlineData("quote ' and \" and ; DROP TABLE kv; --")]
    public void Strings_survive_a_save_and_reopen_exactly(string value)
    {
        using (var store = KeyValueStore.Open(DbPath))
        {
            store.SetString("s", value);
            store.SetString(value, "as a key");
            store.Save();
        }
        using var reopened = KeyValueStore.Open(DbPath);
        Assert.Equal(value, reopened.GetString("s"));
        Assert.Equal("as a key", reopened.GetString(value));
    }

    [Fact]
    public void Ints_at_both_ends_survive_and_overwriting_changes_the_kind()
    {
        using (var store = KeyValueStore.Open(DbPath))
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetInt("k", 5);
            store.SetString("k", "five");
            store.Save();
        }
        using var reopened = KeyValueStore.Open(DbPath);
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.True(reopened.TryGetKind("k", out var kind));
        Assert.Equal(StoredKind.String, kind);
        Assert.Equal("five", reopened.GetString("k"));
    }

    [Fact]
    public void Writes_are_visible_at_once_but_reach_the_disk_only_on_save()
    {
        using var store = KeyValueStore.Open(DbPath);
        store.SetInt("coins", 100);
        Assert.Equal(100, store.GetInt("coins"));
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(0L, Sql.Scalar(DbPath, "SELECT count(*) FROM kv"));

        store.Save();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(100L, Sql.Scalar(DbPath, "SELECT value FROM kv WHERE key = 'coins'"));
        Assert.Equal("int", Sql.Scalar(DbPath, "SELECT type FROM kv WHERE key = 'coins'"));
    }

    [Fact]
    public void Unsaved_changes_are_dropped_when_the_store_closes()
    {
        using (var store = KeyValueStore.Open(DbPath))
        {
            store.SetInt("kept", 1);
            store.Save();
            store.SetInt("lost", 2);
        }
        using var reopened = KeyValueStore.Open(DbPath);
        Assert.True(reopened.HasKey("kept"));
        Assert.False(reopened.HasKey("lost"));
    }

    [Fact]
    public void One_save_is_one_transaction_in_a_write_ahead_log()
    {
        using var store = KeyValueStore.Open(DbPath);
        Assert.Equal("wal", Sql.Scalar(DbPath, "PRAGMA journal_mode"));
        int before = Sql.WalCommits(DbPath);
        for (int i = 0; i < 300; i++) store.SetString($"key{i}", new string('x', 100));
        store.DeleteKey("key0");
        store.Save();
        Assert.Equal(before + 1, Sql.WalCommits(DbPath));

        store.Save(); // nothing changed: nothing written
        Assert.Equal(before + 1, Sql.WalCommits(DbPath));
    }

    [Fact]
    public void Delete_key_and_delete_all_are_saved_too()
    {
        using (var store = KeyValueStore.Open(DbPath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Save();
            store.DeleteKey("a");
            store.Save();
            Assert.Equal(1L, Sql.Scalar(DbPath, "SELECT count(*) FROM kv"));
            store.DeleteAll();
            store.SetInt("c", 3);
            store.Save();
        }
        using var reopened = KeyValueStore.Open(DbPath);
        Assert.Equal(new[] { "c" }, reopened.Keys);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("other shape")]
    [InlineData("missing not null")]
    [InlineData("truncated")]
    public void A_damaged_file_is_renamed_aside_untouched_and_a_fresh_store_starts(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(DbPath, Enumerable.Range(0, 5000).Select(i => (byte)(i * 37 + 11)).ToArray());
                break;
            case "other shape":
                Sql.Execute(DbPath, "CREATE TABLE kv(k TEXT, v INTEGER); INSERT INTO kv VALUES('coins', 5)");
                break;
            case "truncated":
                using (var store = KeyValueStore.Open(DbPath))
                {
                    for (int i = 0; i < 2000; i++) store.SetString($"key{i}", new string('z', 200));
                    store.Save();
                }
                using (var f = new FileStream(DbPath, FileMode.Open)) f.SetLength(f.Length / 2);
                break;
            default:
                Sql.Execute(DbPath, "CREATE TABLE kv(key TEXT PRIMARY KEY, type TEXT, value)");
                break;
        }
        var original = File.ReadAllBytes(DbPath);
        var warnings = new List<string>();
        void Sink(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        Debug.MessageLogged += Sink;
        try
        {
            using var store = KeyValueStore.Open(DbPath);
            Assert.NotNull(store.SetAsidePath);
            Assert.Equal(original, File.ReadAllBytes(store.SetAsidePath!));
            Assert.Equal(0, store.Count);
            Assert.Contains(warnings, w => w.Contains(store.SetAsidePath!));

            store.SetInt("coins", 1);
            Assert.True(store.Save());
        }
        finally { Debug.MessageLogged -= Sink; }

        using var reopened = KeyValueStore.Open(DbPath);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(1, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_second_damaged_file_gets_its_own_aside_name()
    {
        File.WriteAllText(DbPath, "not a database, first time, long enough to be read as a header");
        using (var first = KeyValueStore.Open(DbPath)) { }
        File.WriteAllText(DbPath, "not a database, second time, long enough to be read as a header");
        using (var second = KeyValueStore.Open(DbPath)) { }
        var asides = Directory.GetFiles(folder.Path, "holdout.db.damaged-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        Assert.Equal(2, asides.Length);
    }

    [Fact]
    public void An_unreachable_file_is_an_io_error_and_is_not_set_aside()
    {
        Directory.CreateDirectory(DbPath); // a folder where the file should be
        Assert.ThrowsAny<IOException>(() => KeyValueStore.Open(DbPath));
        Assert.True(Directory.Exists(DbPath));
        Assert.Empty(Directory.GetFiles(folder.Path, "*damaged*"));
    }

    [Fact]
    public void Rows_with_odd_values_read_as_absent_and_the_others_load()
    {
        Sql.Execute(DbPath, "CREATE TABLE kv(key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value NOT NULL);" +
                            "INSERT INTO kv VALUES('good', 'int', 3), ('text int', 'int', 'three'), ('huge', 'int', 99999999999), ('blob', 'string', x'00ff'), ('bad float', 'float', 'abc')");
        using var store = KeyValueStore.Open(DbPath);
        Assert.Null(store.SetAsidePath);
        Assert.Equal(3, store.GetInt("good"));
        Assert.False(store.HasKey("text int"));
        Assert.False(store.HasKey("huge"));
        Assert.False(store.HasKey("blob"));
        Assert.False(store.HasKey("bad float"));
    }

    [Fact]
    public void Reading_a_key_as_another_kind_gives_the_default_and_warns_once()
    {
        var warnings = new List<string>();
        void Sink(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        Debug.MessageLogged += Sink;
        try
        {
            using var store = KeyValueStore.Open(DbPath);
            store.SetString("level", "ten");
            Assert.Equal(4, store.GetInt("level", 4));
            Assert.Equal(0, store.GetInt("level"));
            Assert.Equal(0f, store.GetFloat("level"));
            Assert.Single(warnings);
            Assert.Contains("level", warnings[0]);
            Assert.Equal("ten", store.GetString("level"));
        }
        finally { Debug.MessageLogged -= Sink; }
    }

    [Fact]
    public void Player_prefs_works_on_the_store_it_was_given()
    {
        var store = KeyValueStore.Open(DbPath);
        PlayerPrefs.Use(store);
        PlayerPrefs.SetInt("stage", 12);
        PlayerPrefs.SetFloat("volume", 0.5f);
        PlayerPrefs.SetString("lang", "ko");
        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.Use(KeyValueStore.CreateInMemory()); // closes the file store

        using var reopened = KeyValueStore.Open(DbPath);
        Assert.Equal(12, reopened.GetInt("stage"));
        Assert.Equal(0.5f, reopened.GetFloat("volume"));
        Assert.Equal("ko", reopened.GetString("lang"));
    }

    [Fact]
    public void The_store_folder_is_created_when_missing()
    {
        var nested = System.IO.Path.Combine(folder.Path, "a", "b", "holdout.db");
        using var store = KeyValueStore.Open(nested);
        store.SetInt("x", 1);
        Assert.True(store.Save());
        Assert.True(File.Exists(nested));
    }
}
