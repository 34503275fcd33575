namespace Zendo.VelaSDK;

/// <summary>The full-screen ad formats a network serves.</summary>
internal enum AdFormat
{
    Interstitial,
    RewardedVideo,
}
