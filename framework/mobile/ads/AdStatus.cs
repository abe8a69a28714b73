namespace Orvane.Kelvara.Ads;

/// <summary>What an ad unit reports about its advert.</summary>
public enum AdStatus
{
    Show = 0,
    ShowError = 1,
    Hide = 2,
    Click = 3,
    LoadSuccess = 4,
    LoadError = 5,
}
