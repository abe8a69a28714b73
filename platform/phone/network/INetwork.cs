namespace Stage.Phone;

/// <summary>The phone's network: whether it is reachable, and a ping of a numeric address.</summary>
public interface INetwork
{
    NetworkReachability Reachability { get; }

    IPing Ping(string address);
}

/// <summary>A ping on its way: done once answered; the time is -1 when there was no answer.</summary>
public interface IPing
{
    bool IsDone { get; }

    int Time { get; }
}

/// <summary>How the phone can reach the network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
