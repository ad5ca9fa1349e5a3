namespace Tamblor3D;

/// <summary>A store's number in analytics.</summary>
public enum TLMarket
{
    Unknow = 0,
    GooglePlay = 100,
    AppGallery = 101,
    AppStore = 200,
}

/// <summary>The store that this build reports itself as made for.</summary>
public static class TLDeviceHelper
{
    public const TLMarket Market = TLMarket.GooglePlay;
}
