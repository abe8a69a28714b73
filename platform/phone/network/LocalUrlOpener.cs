namespace Stage.Phone;

/// <summary>The browser on this machine: an opened address is written to the services file, and no page is fetched.</summary>
public sealed class LocalUrlOpener(ServicesLog log) : IUrlOpener
{
    public const string Service = "browser";

    public void OpenUrl(string url) => log.Write(Service, "open_url", ("url", url));
}
