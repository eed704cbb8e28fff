using Microsoft.Data.Sqlite;

namespace Holdout.Engine.Tests.Storage;

/// <summary>A second, independent connection to a store file, to see what is really on disk.</summary>
static class Sql
{
    public static SqliteConnection Open(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    public static object? Scalar(string path, string sql)
    {
        using var c = Open(path);
        return Scalar(c, sql);
    }

    public static object? Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    public static void Execute(string path, string sql)
    {
        using var c = Open(path);
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>Commit frames in the file's write-ahead log: one per committed transaction since the last checkpoint.</summary>
    public static int WalCommits(string path)
    {
        var wal = path + "-wal";
        if (!File.Exists(wal)) return 0;
        byte[] bytes;
        using (var s = new FileStream(wal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            bytes = new byte[s.Length];
            s.ReadExactly(bytes);
        }
        if (bytes.Length < 32) return 0;
        int pageSize = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8));
        uint salt1 = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16));
        int commits = 0;
        for (long at = 32; at + 24 + pageSize <= bytes.Length; at += 24 + pageSize)
        {
            // Frames left over from before a log restart carry an old salt.
            if (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan((int)at + 8)) != salt1) break;
            if (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan((int)at + 4)) != 0) commits++;
        }
        return commits;
    }
}
