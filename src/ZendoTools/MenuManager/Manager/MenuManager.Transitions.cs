using System.Collections;
using Engine;

namespace ZendoTools.Menus;

public partial class MenuManager
{
    // One entry per menu, by identity: a finished routine stays until the menu's next transition replaces it.
    [NonSerialized] private readonly Dictionary<Menu, Routine> _transitioners = new(ReferenceEqualityComparer.Instance);

    /// <summary>Counts one more reason to swallow touches and switches the blocker on.</summary>
    public void Block()
    {
        block++;
        if (IsAlive(blocker)) blocker.SetActive(true);
    }

    /// <summary>Counts one reason fewer; the blocker goes off when none is left (never below 0), or at once when <paramref name="force"/>.</summary>
    public void Unblock(bool force = false)
    {
        block--;
        if (block > 0 && !force) return;
        block = 0;
        if (IsAlive(blocker)) blocker.SetActive(false);
    }

    /// <summary>Runs a menu's transition routine on the manager, stopping the menu's previous one first; its first step runs at once.</summary>
    public void PlayTransition(Menu menu, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(menu);
        StopTransition(menu);
        var started = StartRoutine(routine);
        // A routine that ended in its first step may have started the menu's next one there: keep the newer entry.
        if (!started.IsDone || !_transitioners.ContainsKey(menu)) _transitioners[menu] = started;
    }

    /// <summary>
    /// Stops the menu's transition routine, if one is still running: its block is released and, unless the menu is
    /// replacing it with another, the menu ends its show or hide at once (end pose, end steps) instead of staying half-way.
    /// </summary>
    public void StopTransition(Menu menu)
    {
        if (!_transitioners.Remove(menu, out var routine)) return;
        if (routine.IsDone) return;
        StopRoutine(routine);
        menu.TransitionStopped();
    }
}
