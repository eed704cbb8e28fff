namespace Holdout.Engine.Storage;

/// <summary>
/// The game's settings store: the one <see cref="KeyValueStore"/> the host opened (an in-memory one until then).
/// Absent keys read as 0, 0 and "". <see cref="Save"/> makes every write since the last save durable.
/// </summary>
public static class PlayerPrefs
{
    static KeyValueStore store = KeyValueStore.CreateInMemory();

    public static KeyValueStore Store => store;

    /// <summary>Replaces the store (the host opens the data folder's file; tests use fresh in-memory stores).</summary>
    public static void Use(KeyValueStore newStore)
    {
        ArgumentNullException.ThrowIfNull(newStore);
        if (!ReferenceEquals(store, newStore)) store.Dispose();
        store = newStore;
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);
    public static void DeleteAll() => store.DeleteAll();
    public static bool Save() => store.Save();
}
