namespace Zendo.VelaSDK;

/// <summary>A desktop player's network: no banner, and never an ad to show.</summary>
internal sealed class OfflineNetwork : IAdNetwork
{
    public bool ServesBanner => false;

    public float AdDuration => 0f;

    public bool IsReady(AdFormat format) => false;

    public void Take(AdFormat format) { }

    public void Reload(AdFormat format) { }
}
