using Microsoft.Data.Sqlite;

namespace Holdout.Tests;

/// <summary>Reads the save file the way an outside tool would: straight from its SQLite table.</summary>
public static class StoreReader
{
    public static Dictionary<string, (string Type, object Value)> ReadAll(string dbPath)
    {
        var rows = new Dictionary<string, (string, object)>();
        var cs = new SqliteConnectionStringBuilder { DataSource = dbPath, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(cs.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read()) rows[reader.GetString(0)] = (reader.GetString(1), reader.GetValue(2));
        return rows;
    }
}
