using System.Net.NetworkInformation;
using Holdout.Game.Services.Ports;

namespace Holdout.Game.Platform;

/// <summary>
/// The network as the machine sees it: reachable while some interface other than the loopback is up and has a
/// route (no packet is sent). The offline setting makes it unreachable on purpose, so that the no-network paths
/// can be played. Callers ask every frame: the first ask looks at once, later looks run every few seconds on a
/// pool thread (reading the interfaces and routing tables makes garbage a frame should not), and an ask reads
/// the last answer.
/// </summary>
public sealed class DesktopNetworkState : INetworkState
{
    public static readonly TimeSpan Recheck = TimeSpan.FromSeconds(5);

    const string Route_Table = "/proc/net/route";
    const string Route_Table_V6 = "/proc/net/ipv6_route";

    readonly bool offline;
    readonly Func<bool> check;
    Timer? poll;
    volatile bool reachable;
    /// <summary>Why the last look failed, told on the asking thread (log sinks are not thread-safe).</summary>
    volatile string? fault;

    public DesktopNetworkState(bool offline) : this(offline, Check) { }

    /// <param name="check">Looks at the machine's network; called once on the first ask, then off the asking thread.</param>
    internal DesktopNetworkState(bool offline, Func<bool> check)
    {
        this.offline = offline;
        this.check = check;
    }

    public bool Reachable
    {
        get
        {
            if (offline) return false;
            if (poll == null)
            {
                Look();
                poll = new Timer(_ => Look(), null, Recheck, Recheck);
            }
            if (fault is { } why)
            {
                fault = null;
                Holdout.Engine.Debug.LogWarning("The network state could not be read: " + why);
            }
            return reachable;
        }
    }

    void Look()
    {
        try { reachable = check(); }
        // On a pool thread nothing above would catch it; the game plays on as if offline.
        catch (Exception e)
        {
            fault = e.Message;
            reachable = false;
        }
    }

    static bool Check()
    {
        var up = NetworkInterface.GetAllNetworkInterfaces()
            .Where(n => n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback)
            .ToList();
        if (up.Count == 0) return false;
        if (!File.Exists(Route_Table)) return up.Any(n => n.GetIPProperties().GatewayAddresses.Count > 0);
        // Each table is read once a check, whatever the number of interfaces.
        var v4 = File.ReadLines(Route_Table).Skip(1).ToArray();
        var v6 = File.Exists(Route_Table_V6) ? File.ReadAllLines(Route_Table_V6) : [];
        return up.Any(n => Routes_Through(v4, n.Name, v6: false) || Routes_Through(v6, n.Name, v6: true));
    }

    /// <summary>
    /// True when a line of a routing table names the interface with the route's "up" flag. IPv4 lines start
    /// with the interface and carry hex flags in the fourth column; IPv6 lines end with the interface, flags
    /// before it.
    /// </summary>
    internal static bool Routes_Through(IEnumerable<string> lines, string interfaceName, bool v6)
    {
        const int Route_Up = 0x1;
        foreach (var line in lines)
        {
            var cells = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length < 4) continue;
            string name = v6 ? cells[^1] : cells[0];
            string flags = v6 ? cells[^2] : cells[3];
            if (name == interfaceName && int.TryParse(flags, System.Globalization.NumberStyles.HexNumber, null, out int f) &&
                (f & Route_Up) != 0)
                return true;
        }
        return false;
    }
}
