using ZendoTools.Menus.Transitions;

namespace ZendoTools.Menus;

// The transition a menu is playing, its end steps and the touch block it holds. Each animated show or hide holds at
// most one block, released exactly once: by its end steps, or when its transition is stopped or replaced.
public partial class Menu
{
    [NonSerialized] private Transition? _running;
    [NonSerialized] private bool _runningShows;
    [NonSerialized] private Action? _runEnd;
    [NonSerialized] private bool _holdsBlock;
    [NonSerialized] private int _run;

    /// <summary>True while a show or hide transition of this menu is playing.</summary>
    public bool InTransition => _runEnd is not null;

    private void BeginRun(Transition transition, bool showing, bool autoBlock, Action end)
    {
        CancelRun();
        if (autoBlock && Manager is { } manager)
        {
            manager.Block();
            _holdsBlock = true;
        }
        _running = transition;
        _runningShows = showing;
        _runEnd = end;
        int run = ++_run;
        transition.Play(this, () => EndRun(run));
    }

    private void EndRun(int run)
    {
        if (run != _run || _runEnd is not { } end) return;
        _runEnd = null;
        _running = null;
        end();
    }

    // A new transition or an immediate show or hide takes over: the old transition ends without its end steps.
    private void CancelRun()
    {
        _runEnd = null;
        _running = null;
        Manager?.StopTransition(this);
        ReleaseBlock();
    }

    /// <summary>The menu is being unloaded: its transition stops without its end steps and its block is released.</summary>
    internal void AbandonRun() => CancelRun();

    // As CancelRun, and puts the body in its shown pose instead of wherever the stopped transition left it.
    private void SettleRun()
    {
        var running = _running;
        bool shows = _runningShows;
        CancelRun();
        if (running is null) return;
        if (shows) running.SetToTo(this);
        else running.SetToFrom(this);
    }

    /// <summary>
    /// The manager stopped this menu's running transition. Its block is released; stopped from outside (not replaced),
    /// the show or hide ends at once, so the menu is never left half-way: the body takes the end pose and the end steps run.
    /// </summary>
    internal void TransitionStopped()
    {
        ReleaseBlock();
        if (_runEnd is not { } end) return;
        var running = _running!;
        _runEnd = null;
        _running = null;
        if (_runningShows) running.SetToTo(this);
        end();
    }

    private void ReleaseBlock()
    {
        if (!_holdsBlock) return;
        _holdsBlock = false;
        Manager?.Unblock();
    }
}
