namespace ZendoTools.LevelManager;

/// <summary>One load request as it was asked for; copied by value.</summary>
public readonly struct sLoadingLevelInfos
{
    /// <summary>The level number asked for, or −1 when the request named a description directly.</summary>
    public readonly int _index;

    /// <summary>Switch the level on as soon as it has been built.</summary>
    public readonly bool _autoActive;

    public readonly Action? _onStartLoad;
    public readonly Action<float>? _onProgressLoad;
    public readonly Action? _onFinishLoad;

    public sLoadingLevelInfos(int index, bool autoActive, Action? onStartLoad, Action<float>? onProgressLoad, Action? onFinishLoad)
    {
        _index = index;
        _autoActive = autoActive;
        _onStartLoad = onStartLoad;
        _onProgressLoad = onProgressLoad;
        _onFinishLoad = onFinishLoad;
    }
}
