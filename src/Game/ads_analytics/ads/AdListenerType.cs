namespace Game.Ads;

/// <summary>The ad service's events. A completed video is not among them, as it comes with a token.</summary>
public enum AdListenerType
{
    InterstitialDidCache = 0,
    InterstitialDidShow = 1,
    InterstitialDidDismiss = 2,
    VideoDidCache = 3,
    VideoCacheFailed = 4,
    VideoDidShow = 5,
    VideoDidDismiss = 6,
    VideoShowFailed = 7,
    UMPConsentDidCache = 8,
    UMPConsentDidObtain = 9,
    UMPConsentUpdateAlertDidCache = 10,
}
