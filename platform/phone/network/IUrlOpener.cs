namespace Stage.Phone;

/// <summary>Opens a web address with the phone's browser.</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
}
