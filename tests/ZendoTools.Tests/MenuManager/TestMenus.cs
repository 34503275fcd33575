using ZendoTools.Menus;

namespace ZendoTools.Tests.Menus;

/// <summary>A menu that writes each of its hooks into the test's journal, with its state and whether touches are blocked.</summary>
public abstract class JournalMenu : Menu
{
    public static Action<string>? Journal;

    private void Note(string hook) => Journal?.Invoke($"{ID}.{hook} {State}{(MenuManager.Instance?.IsBlocked == true ? " blocked" : "")}");

    protected override void OnShowStart() => Note(nameof(OnShowStart));
    protected override void OnShowEnd() => Note(nameof(OnShowEnd));
    protected override void OnHideStart() => Note(nameof(OnHideStart));
    protected override void OnHideEnd() => Note(nameof(OnHideEnd));
}

public sealed class PanelMenu : JournalMenu { }

public sealed class PopupMenu : JournalMenu { }

public sealed class BannerMenu : JournalMenu { }

/// <summary>A screen reached through its class.</summary>
public sealed class ScoreMenu : Menu<ScoreMenu> { }

/// <summary>A menu whose template is never registered.</summary>
public sealed class MissingMenu : Menu { }

/// <summary>A menu whose template is added at run time.</summary>
public sealed class ExtraMenu : Menu { }
