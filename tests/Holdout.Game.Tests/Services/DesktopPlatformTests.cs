using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Holdout.Engine;
using Holdout.Game.Core;
using Holdout.Game.Platform;
using Holdout.Game.Tests.Fakes;

namespace Holdout.Game.Tests.Services;

/// <summary>The desktop's stand-ins for the outside clients, each on its own.</summary>
public sealed class DesktopPlatformTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "holdout-platform-" + Guid.NewGuid().ToString("N"));
    readonly List<string> warnings = new();

    public DesktopPlatformTests()
    {
        Directory.CreateDirectory(folder);
        Debug.MessageLogged += Record;
    }

    public void Dispose()
    {
        Debug.MessageLogged -= Record;
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    void Record(LogLevel level, string text)
    {
        if (level == LogLevel.Warning) warnings.Add(text);
    }

    [Fact]
    public void Analytics_events_are_appended_as_json_lines_stamped_in_universal_time()
    {
        var when = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        var analytics = new AnalyticsLog(folder, new FakeClock(() => when, () => 0));

        analytics.LogEvent("KVR_AD_Continue");
        analytics.LogEvent("KVR_CLEAR_A_STAGE_007", new Dictionary<string, object> { ["stage"] = 7 });

        var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsLog.File_Name));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("KVR_AD_Continue", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(when, first.RootElement.GetProperty("time").GetDateTime().ToUniversalTime());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(7, second.RootElement.GetProperty("parameters").GetProperty("stage").GetInt32());
    }

    public static TheoryData<Dictionary<string, object>?> Analytics_Parameters => new()
    {
        null,
        new Dictionary<string, object> { ["stage"] = 7, ["name"] = "좀비 \"boss\" <b>", ["on"] = true },
        new Dictionary<string, object> { ["ratio"] = 0.1, ["big"] = 1L << 40, ["f"] = 2.5f, ["kind"] = LogLevel.Warning },
    };

    [Theory]
    [MemberData(nameof(Analytics_Parameters))]
    public void An_analytics_line_is_written_as_the_serializer_writes_it(Dictionary<string, object>? parameters)
    {
        var when = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

        var expected = JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["time"] = when.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            ["event"] = "KVR_Test",
            ["parameters"] = parameters,
        });

        Assert.Equal(expected, AnalyticsLog.Line(when, "KVR_Test", parameters));
    }

    [Fact]
    public void An_analytics_file_that_cannot_be_written_is_a_warning_not_a_fault()
    {
        var analytics = new AnalyticsLog(Path.Combine(folder, "gone", "deeper"), new DesktopClock());

        analytics.LogEvent("KVR_AD_LevelUp");

        Assert.Contains(warnings, w => w.StartsWith("Analytics event not written", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://holdout.example.org/review", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("mailto:someone@example.org", false)]
    public void The_opener_passes_only_web_addresses_even_when_called_directly(string address, bool opened)
    {
        Assert.Equal(opened, new DesktopOpener(launch: false).Open(new Uri(address)));
    }

    [Fact]
    public void The_offline_setting_makes_the_network_unreachable()
    {
        var platform = DesktopPlatform.Create(GameSettings.Defaults with { Data_Folder = folder, Offline = true }, hasDesktop: false);

        Assert.False(platform.Network.Reachable);
    }

    [Fact]
    public async Task A_web_request_reads_the_reply_text_and_an_error_status_faults()
    {
        using var server = new LocalServer();
        var web = new DesktopWebRequest();

        Assert.Equal("Current Version 1.2.4", await web.GetText(server.Address("ok")));
        await Assert.ThrowsAsync<HttpRequestException>(() => web.GetText(server.Address("missing")));
        await Assert.ThrowsAsync<ArgumentException>(() => web.GetText(new Uri("ftp://127.0.0.1/version")));
    }

    /// <summary>A one-page web server on a free local port: "/ok" answers text, anything else 404.</summary>
    sealed class LocalServer : IDisposable
    {
        readonly HttpListener listener = new();
        readonly int port = Free_Port();

        public LocalServer()
        {
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            _ = Serve();
        }

        public Uri Address(string path) => new($"http://127.0.0.1:{port}/{path}");

        async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext context;
                try { context = await listener.GetContextAsync(); }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
                bool ok = context.Request.Url!.AbsolutePath == "/ok";
                context.Response.StatusCode = ok ? 200 : 404;
                var body = System.Text.Encoding.UTF8.GetBytes(ok ? "Current Version 1.2.4" : "not here");
                await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
        }

        static int Free_Port()
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        public void Dispose() => listener.Close();
    }
}
