using Holdout.Engine.Storage;
using Holdout.Engine.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Holdout.Engine.Tests.Storage;

/// <summary>Another process holding the store file: nothing is set aside and nothing is lost.</summary>
public class LockedStoreTests : EngineTest
{
    readonly TempFolder folder = new();
    readonly int savedTimeout = KvDatabase.BusyTimeoutSeconds;

    public LockedStoreTests() => KvDatabase.BusyTimeoutSeconds = 1;

    public override void Dispose()
    {
        KvDatabase.BusyTimeoutSeconds = savedTimeout;
        base.Dispose();
        folder.Dispose();
    }

    string DbPath => folder.File("holdout.db");

    static SqliteConnection Lock(string path, string sql)
    {
        var other = Sql.Open(path);
        using var cmd = other.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
        return other;
    }

    // Shuts every other connection out of the file.
    static SqliteConnection LockExclusively(string path) => Lock(path, "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE;");

    // Holds the one write lock that a write-ahead log allows.
    static SqliteConnection HoldWriteLock(string path) => Lock(path, "BEGIN IMMEDIATE;");

    [Fact]
    public void Opening_a_locked_file_is_an_io_error_and_the_file_stays_in_place()
    {
        using (var s = KeyValueStore.Open(DbPath)) { s.SetInt("coins", 9); s.Save(); }
        using (LockExclusively(DbPath))
        {
            Assert.ThrowsAny<IOException>(() => KeyValueStore.Open(DbPath));
        }
        Assert.Empty(Directory.GetFiles(folder.Path, "*damaged*"));
        using var reopened = KeyValueStore.Open(DbPath);
        Assert.Equal(9, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_save_refused_by_a_lock_reports_false_keeps_the_changes_and_a_later_save_writes_them()
    {
        using var store = KeyValueStore.Open(DbPath);
        store.SetInt("coins", 1);
        store.Save();
        store.SetInt("coins", 2);
        var errors = new List<string>();
        void Sink(LogLevel level, string text) { if (level == LogLevel.Error) errors.Add(text); }
        Debug.MessageLogged += Sink;
        try
        {
            using (HoldWriteLock(DbPath))
            {
                Assert.False(store.Save());
            }
            Assert.Single(errors);
            Assert.True(store.HasUnsavedChanges);
            Assert.Equal(2, store.GetInt("coins"));
            Assert.True(store.Save());
        }
        finally { Debug.MessageLogged -= Sink; }
        Assert.Equal(2L, Sql.Scalar(DbPath, "SELECT value FROM kv WHERE key = 'coins'"));
    }
}
