namespace Engine;

/// <summary>Handle of an asynchronous scene load or unload: progress 0..1, a done flag and a completion callback.</summary>
public sealed class SceneOperation : IWaitable
{
    private readonly int _totalFrames;
    private readonly Action _finish;
    private int _framesDone;
    private Action<SceneOperation>? _completed;

    internal SceneOperation(int totalFrames, Action finish)
    {
        _totalFrames = Math.Max(1, totalFrames);
        _finish = finish;
    }

    public float progress { get; private set; }

    public bool isDone { get; private set; }

    bool IWaitable.IsDone => isDone;

    /// <summary>Raised once when the operation is done; a handler added afterwards runs at once.</summary>
    public event Action<SceneOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <summary>Advances one frame; the last frame carries out the work.</summary>
    internal void Advance()
    {
        if (isDone) return;
        _framesDone++;
        if (_framesDone < _totalFrames)
        {
            progress = (float)_framesDone / _totalFrames;
            return;
        }
        _finish();
        progress = 1f;
        isDone = true;
        _completed?.Invoke(this);
        _completed = null;
    }
}
