using Microsoft.Data.Sqlite;

namespace Holdout.Tests;

/// <summary>Sets entries of a save file from outside, as a prepared profile for a run.</summary>
public static class StoreWriter
{
    public static void Set(string dbPath, params (string Key, object Value)[] entries)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = dbPath, Pooling = false };
        using var connection = new SqliteConnection(cs.ToString());
        connection.Open();
        foreach (var (key, value) in entries)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT OR REPLACE INTO kv(key, type, value) VALUES ($key, $type, $value)";
            command.Parameters.AddWithValue("$key", key);
            // The store keeps booleans as their text, as the game writes them.
            var (type, stored) = value switch
            {
                int i => ("int", (object)i),
                float f => ("float", f),
                bool b => ("string", b ? "True" : "False"),
                _ => ("string", value.ToString() ?? ""),
            };
            command.Parameters.AddWithValue("$type", type);
            command.Parameters.AddWithValue("$value", stored);
            command.ExecuteNonQuery();
        }
    }
}
