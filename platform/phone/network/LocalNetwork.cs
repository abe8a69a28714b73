using System.Net;

namespace Stage.Phone;

/// <summary>
/// The network as this build sees it: reachable, but only the machine itself answers. A ping of a loopback
/// address comes back on the next frame; any other address gets no answer, so nothing leaves the machine.
/// </summary>
public sealed class LocalNetwork(PhoneScreens screens) : INetwork
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public IPing Ping(string address)
    {
        var ping = new LocalPing();
        var answers = IPAddress.TryParse(address, out var ip) && IPAddress.IsLoopback(ip);
        screens.After(0f, () => ping.Answer(answers ? 0 : -1));
        return ping;
    }

    private sealed class LocalPing : IPing
    {
        public bool IsDone { get; private set; }

        public int Time { get; private set; } = -1;

        public void Answer(int milliseconds)
        {
            Time = milliseconds;
            IsDone = true;
        }
    }
}
