using Engine;

namespace ZendoTools.VelaManager.Advertisements;

/// <summary>A full-screen overlay shown while an ad loads; its close button runs the callback it was given once and hides it.</summary>
public class LoadingAdsBackground : Component
{
    private Action? callback;

    /// <summary>True while a callback waits for the close button.</summary>
    public bool HasCallback => callback is not null;

    public void Activate(Action? _callback = null)
    {
        gameObject.SetActive(true);
        callback = _callback;
    }

    public void Deactivate()
    {
        gameObject.SetActive(false);
        callback = null;
    }

    /// <summary>The close button: the stored callback, then <see cref="Deactivate"/>.</summary>
    public void ButtonClose()
    {
        callback?.Invoke();
        Deactivate();
    }
}
