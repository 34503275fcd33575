using System.Collections;
using System.Collections.Concurrent;
using Engine;
using Engine.UI;

namespace ZendoTools.Nadir;

/// <summary>
/// The console's log tab: records the engine's log up to <see cref="severity"/>, counts each level on its filter, and
/// while the panel is open shows the messages of the shown levels as lines, newest on top.
/// </summary>
public sealed partial class Logs : Component
{
    /// <summary>Copied for every drawn line.</summary>
    public Text? template;
    /// <summary>Not read.</summary>
    public RectTransform? panel;
    /// <summary>Parent of the drawn lines.</summary>
    public RectTransform? holder;
    public Font? font;
    public Color activeColor = Color.white;
    public Color inactiveColor = Color.gray;
    /// <summary>Font size of the drawn lines.</summary>
    public float size = 14f;
    /// <summary>Highest level value that is recorded.</summary>
    public LogLevel severity = LogLevel.Error;
    /// <summary>Lines start with the level's icon.</summary>
    public bool type = true;
    /// <summary>Lines show the time.</summary>
    public bool date = true;
    /// <summary>Lines show the stack trace on a second line.</summary>
    public bool trace = true;
    public List<Filter> filters = new();
    /// <summary>Levels currently shown.</summary>
    public List<LogLevel> types = new();
    /// <summary>Every recorded message, oldest first.</summary>
    public List<Log> items = new();
    /// <summary>The drawn lines.</summary>
    public List<Text> texts = new();
    /// <summary>Not raised.</summary>
    public Action? onFilter;
    /// <summary>Raised when a drawing pass ends.</summary>
    public Action? onDraw;

    // Messages logged on other threads wait here for the main thread, which alone touches the panel.
    [NonSerialized] private readonly ConcurrentQueue<(string Message, string Trace, LogLevel Level)> _elsewhere = new();
    [NonSerialized] private int _mainThread;
    [NonSerialized] private bool _subscribed;
    [NonSerialized] private Routine? _drawing;

    /// <summary>Starts recording and wires the filters: each toggle recolours its button and shows or hides its level; then each filter is toggled once.</summary>
    public void Initialize()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        if (!_subscribed)
        {
            Engine.Log.MessageReceived += HandleLog;
            _subscribed = true;
        }
        foreach (var filter in filters)
        {
            var current = filter;
            current.toggle += on =>
            {
                if (current.image is not null) current.image.color = on ? activeColor : inactiveColor;
                if (on) AddFilter(current.type);
                else RemoveFilter(current.type);
            };
            current.Toggle();
        }
    }

    public bool TryGetFilter(LogLevel level, out Filter? filter)
    {
        filter = filters.FirstOrDefault(f => f.type == level);
        return filter is not null;
    }

    /// <summary>Toggles the filter at that position; other indexes do nothing.</summary>
    public void ToggleFilter(int index)
    {
        if (index >= 0 && index < filters.Count) filters[index].Toggle();
    }

    /// <summary>Hides a shown level or shows a hidden one; the new shown state.</summary>
    public bool ToggleFilter(LogLevel level)
    {
        if (types.Contains(level))
        {
            RemoveFilter(level);
            return false;
        }
        AddFilter(level);
        return true;
    }

    public bool AddFilter(LogLevel level)
    {
        if (types.Contains(level)) return false;
        types.Add(level);
        ClearTexts();
        DrawTexts();
        return true;
    }

    public bool RemoveFilter(LogLevel level)
    {
        if (!types.Remove(level)) return false;
        ClearTexts();
        DrawTexts();
        return true;
    }

    /// <summary>The log tab was opened: draw the lines, then fit their size.</summary>
    public void Open()
    {
        DrawTexts();
        if (gameObject.activeInHierarchy) StartRoutine(ResizeLines(size));
    }

    public void Close() => ClearTexts();

    /// <summary>The panel's form of a message: bold icon, time and text, and the trace on the next line.</summary>
    public string Build(Log log)
    {
        var line = "<b>";
        if (type) line += log.Type() + " ";
        if (date) line += log.Date() + " ";
        line += log.message + "</b>";
        if (trace && log.trace.Length > 0) line += "\n" + log.trace;
        return line;
    }

    /// <summary>Records a message of the engine's log when its level is within <see cref="severity"/>, draws it and counts it.</summary>
    public void HandleLog(string message, string stackTrace, LogLevel level)
    {
        if (_mainThread != 0 && Environment.CurrentManagedThreadId != _mainThread)
        {
            _elsewhere.Enqueue((message, stackTrace, level));
            return;
        }
        Record(message, stackTrace, level);
    }

    private void Record(string message, string stackTrace, LogLevel level)
    {
        if ((int)level > (int)severity) return;
        var log = new Log(DateTime.Now, message, stackTrace, level);
        items.Add(log);
        TryDraw(log);
        if (TryGetFilter(level, out var filter)) filter!.Add();
    }

    /// <summary>Destroys every drawn line; every message counts as not drawn.</summary>
    public void ClearTexts()
    {
        StopRoutine(_drawing);
        _drawing = null;
        foreach (var text in texts)
            if (IsAlive(text)) Destroy(text.gameObject);
        texts.Clear();
        foreach (var log in items) log.drawn = false;
    }

    /// <summary>Forgets every recorded message and zeroes the counters.</summary>
    public void ClearItems()
    {
        items.Clear();
        ClearFiltersCount();
    }

    public void ClearFiltersCount()
    {
        foreach (var filter in filters) filter.Clear();
    }

    public void Refresh()
    {
        ClearTexts();
        DrawTexts();
    }

    /// <summary>Draws a message as a line when its level is shown, it is not drawn yet and the panel is open.</summary>
    public void TryDraw(Log log)
    {
        // Lines exist only while the panel is open; messages that arrive meanwhile are drawn when it opens.
        if (!types.Contains(log.type) || log.drawn || !gameObject.activeInHierarchy) return;
        var line = Create();
        if (line is null) return;
        line.text = Build(log);
        log.drawn = true;
    }

    /// <summary>While the panel is open: one frame later, draws the recorded messages one per frame, oldest first, then raises <see cref="onDraw"/>.</summary>
    public void DrawTexts()
    {
        if (!gameObject.activeInHierarchy) return;
        StopRoutine(_drawing);
        _drawing = StartRoutine(Drawing());
    }

    private IEnumerator Drawing()
    {
        yield return null;
        for (int i = 0; i < items.Count; i++)
        {
            var log = items[i];
            if (log.drawn || !types.Contains(log.type)) continue;
            TryDraw(log);
            yield return null;
        }
        _drawing = null;
        onDraw?.Invoke();
    }

    /// <summary>A new line at the top of the holder.</summary>
    public Text? Create()
    {
        if (template is null || holder is null) return null;
        var line = Instantiate(template, holder);
        line.transform.SetAsFirstSibling();
        line.gameObject.SetActive(true);
        line.font = font;
        line.fontSize = (int)MathF.Round(size);
        texts.Add(line);
        return line;
    }

    public void Resize(float newSize)
    {
        size = newSize;
        if (gameObject.activeInHierarchy) StartRoutine(ResizeLines(newSize));
    }

    private IEnumerator ResizeLines(float newSize)
    {
        yield return null;
        for (int i = texts.Count - 1; i >= 0; i--)
            if (IsAlive(texts[i])) texts[i].fontSize = (int)MathF.Round(newSize);
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Pump();

    /// <summary>Records the messages that other threads logged; runs every frame, also while the panel is closed (the window calls it).</summary>
    public void Pump()
    {
        // Frames run on the main thread, whichever thread that is.
        _mainThread = Environment.CurrentManagedThreadId;
        while (_elsewhere.TryDequeue(out var entry)) Record(entry.Message, entry.Trace, entry.Level);
    }

    protected override void OnDestroy()
    {
        if (!_subscribed) return;
        Engine.Log.MessageReceived -= HandleLog;
        _subscribed = false;
    }
}
