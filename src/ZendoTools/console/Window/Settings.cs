using Engine;

namespace ZendoTools.Nadir;

/// <summary>The console window's look and behaviour; one per window.</summary>
public sealed class Settings : Asset
{
    /// <summary>Address that receives log reports; from configuration.</summary>
    public string? logReceiver = NadirSettings.Current.receiver;
    /// <summary>While the window is hidden, its open button is invisible.</summary>
    public bool hideButton;
    /// <summary>The game's time scale is 0 while the window is shown.</summary>
    public bool freezeTime = true;
    /// <summary>Not read.</summary>
    public LogLevel severity = LogLevel.Error;
    /// <summary>Not read.</summary>
    public bool showTime = true;
    /// <summary>Not read.</summary>
    public bool showTrace = true;
    /// <summary>Not read.</summary>
    public Sprite[] palettes = Array.Empty<Sprite>();
    /// <summary>Selected tab, open button, slider handle, counter's forward button.</summary>
    public Color front = new(0.3f, 0.6f, 1f);
    /// <summary>Close button, slider bar, counter's backward button.</summary>
    public Color back = new(0.85f, 0.3f, 0.35f);
    /// <summary>Unselected tabs.</summary>
    public Color dark = new(0.2f, 0.22f, 0.28f);
    /// <summary>Font of every text in the window after a rebuild; none is the default font.</summary>
    public Font? basic;
    /// <summary>Overall scale factor.</summary>
    public float size = 0.75f;
    /// <summary>Font size of titles, multiplied by <see cref="size"/>.</summary>
    public float headerFontSize = 21f;
    /// <summary>Font size of labels, multiplied by <see cref="size"/>.</summary>
    public float parapgraphFontSize = 12f;
}
