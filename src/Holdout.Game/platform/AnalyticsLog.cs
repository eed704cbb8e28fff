using System.Globalization;
using System.Text.Json;
using Holdout.Engine;
using Holdout.Game.Services.Ports;

namespace Holdout.Game.Platform;

/// <summary>
/// The desktop's stand-in for the analytics and push client: every event, user property and topic change is
/// appended as one JSON line to "analytics.jsonl" in the data folder, and while a topic is subscribed the
/// push messages dropped into the inbox folder are read. A write that fails is logged and dropped, never fatal.
/// </summary>
public sealed class AnalyticsLog : IAnalyticsClient
{
    public const string File_Name = "analytics.jsonl";

    /// <summary>How often the inbox folder is looked at while a topic is subscribed.</summary>
    public const float Inbox_Poll_Seconds = 1f;

    readonly IClock clock;
    readonly HashSet<string> topics = new(StringComparer.Ordinal);
    readonly PushInbox inbox;
    float sincePoll = Inbox_Poll_Seconds;
    bool tokenSent;

    public AnalyticsLog(string dataFolder, IClock clock)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        File_Path = Path.Combine(dataFolder, File_Name);
        inbox = new PushInbox(Path.Combine(dataFolder, PushInbox.Folder_Name));
        this.clock = clock;
    }

    public string File_Path { get; }

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public IReadOnlyCollection<string> Topics => topics;

    public void CheckDependencies(Action<bool> done)
    {
        bool usable = Directory.Exists(Path.GetDirectoryName(File_Path));
        if (!usable) Debug.LogWarning("Analytics unavailable: the data folder is missing");
        done(usable);
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        Write(eventName, parameters);

    public void SetUserProperty(string name, string value) =>
        Write("set_user_property", new Dictionary<string, object> { ["name"] = name, ["value"] = value });

    public void SubscribeTopic(string topic)
    {
        topics.Add(topic);
        Write("subscribe_topic", new Dictionary<string, object> { ["topic"] = topic });
    }

    public void UnsubscribeTopic(string topic)
    {
        topics.Remove(topic);
        Write("unsubscribe_topic", new Dictionary<string, object> { ["topic"] = topic });
    }

    public void Update(float unscaledDeltaTime)
    {
        if (!tokenSent && TokenReceived != null)
        {
            tokenSent = true;
            TokenReceived(Application.deviceUniqueIdentifier);
        }
        // Messages wait in the folder, unread, until the game subscribes in this run (it does so on entering the
        // menu with the push option on), so an option turned off while offline never lets one through.
        if (topics.Count == 0 || MessageReceived == null) return;
        sincePoll += unscaledDeltaTime;
        if (sincePoll < Inbox_Poll_Seconds) return;
        sincePoll = 0f;
        foreach (var message in inbox.Read_New()) MessageReceived(message);
    }

    void Write(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        try
        {
            File.AppendAllText(File_Path, Line(clock.Now, name, parameters) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Analytics event not written: " + e.Message);
        }
    }

    /// <summary>
    /// One event as a JSON object: {"time":…,"event":…,"parameters":{…}|null}. Written by hand rather than through
    /// the reflection serializer, whose first use costs a frame of some 40 ms when the menu opens.
    /// </summary>
    public static string Line(DateTime time, string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            if (parameters == null)
            {
                json.WriteNull("parameters");
            }
            else
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in parameters)
                {
                    json.WritePropertyName(key);
                    Value(json, value);
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    static void Value(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            case float number: json.WriteNumberValue(number); break;
            case double number: json.WriteNumberValue(number); break;
            default: JsonSerializer.Serialize(json, value, value.GetType()); break;
        }
    }
}
