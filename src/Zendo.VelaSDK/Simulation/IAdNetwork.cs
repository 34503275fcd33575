namespace Zendo.VelaSDK;

/// <summary>Where ads come from: nothing at all offline, or the simulated network in development.</summary>
internal interface IAdNetwork
{
    /// <summary>True when the network can show a banner.</summary>
    bool ServesBanner { get; }

    /// <summary>Real seconds a full-screen ad of this network runs.</summary>
    float AdDuration { get; }

    /// <summary>True when an ad of this format is loaded and waiting to be shown.</summary>
    bool IsReady(AdFormat format);

    /// <summary>Hands out the loaded ad of this format; the next one starts loading when <see cref="Reload"/> is called.</summary>
    void Take(AdFormat format);

    /// <summary>Starts loading the next ad of this format.</summary>
    void Reload(AdFormat format);
}
