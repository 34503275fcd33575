using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A control that shows the chosen one of its text options; a click opens a list of all options below it,
/// sized by their number, closed by picking one or by a click anywhere else.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>One option: its text and an optional image.</summary>
    [Serializable]
    public sealed class OptionData
    {
        public string text = "";
        public Sprite? image;

        public OptionData() { }

        public OptionData(string text, Sprite? image = null)
        {
            this.text = text;
            this.image = image;
        }
    }

    /// <summary>Sorting order of the open list above the dropdown's own canvas.</summary>
    private const int ListSortingOffset = 30000;

    private List<OptionData> _options = new();
    private int _value;
    [NonSerialized] private GameObject? _blocker;
    [NonSerialized] private RectTransform? _list;

    public List<OptionData> options
    {
        get => _options;
        set { _options = value ?? new List<OptionData>(); RefreshShownValue(); }
    }

    /// <summary>Index of the chosen option.</summary>
    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    public UIEvent<int> onValueChanged { get; set; } = new();

    /// <summary>Label that shows the chosen option's text.</summary>
    public Text? captionText { get; set; }

    /// <summary>Image that shows the chosen option's image.</summary>
    public Image? captionImage { get; set; }

    /// <summary>Height of one option in the open list; 0 uses the dropdown's own height.</summary>
    public float itemHeight { get; set; }

    public Color listColor { get; set; } = Color.white;
    public Color itemColor { get; set; } = new(0.95f, 0.95f, 0.95f);
    public Color itemTextColor { get; set; } = Color.black;
    public Sprite? listSprite { get; set; }

    /// <summary>Font size of the options; 0 takes the caption's.</summary>
    public int itemFontSize { get; set; }

    public bool IsExpanded => EngineObject.IsAlive(_list);

    /// <summary>The open list, or none while closed.</summary>
    public RectTransform? listRect => IsExpanded ? _list : null;

    public void SetValueWithoutNotify(int input) => Set(input, false);

    private void Set(int input, bool notify)
    {
        int next = _options.Count == 0 ? 0 : Math.Clamp(input, 0, _options.Count - 1);
        if (next == _value) { RefreshShownValue(); return; }
        _value = next;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(next);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        _options.AddRange(texts.Select(t => new OptionData(t)));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> more)
    {
        _options.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var chosen = _value < _options.Count ? _options[_value] : null;
        if (captionText is not null) captionText.text = chosen?.text ?? "";
        if (captionImage is not null)
        {
            captionImage.sprite = chosen?.image;
            captionImage.enabled = chosen?.image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    protected override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    /// <summary>Opens the list of options over everything on the dropdown's canvas.</summary>
    public void Show()
    {
        if (IsExpanded || !IsActive() || _options.Count == 0) return;
        var root = Canvas.FindFor(transform)?.rootCanvas;
        if (root is null) { Log.Warning($"Dropdown {name} is not on a canvas; its list cannot open."); return; }
        int order = root.sortingOrder + ListSortingOffset;

        var blocker = UIFactory.CreateStretched("Blocker", root.transform);
        OwnCanvas(blocker, order);
        blocker.gameObject.AddComponent<Image>().color = Color.clear;
        blocker.gameObject.AddComponent<Button>().onClick.AddListener(Hide);
        _blocker = blocker.gameObject;

        float height = itemHeight > 0 ? itemHeight : rectTransform.rect.height;
        var list = UIFactory.CreateRect("Dropdown List", root.transform);
        OwnCanvas(list, order + 1);
        var background = list.gameObject.AddComponent<Image>();
        background.color = listColor;
        background.sprite = listSprite;
        Place(list, root.rectTransform, height * _options.Count);
        for (int i = 0; i < _options.Count; i++) AddItem(list, i, height);
        _list = list;
    }

    private static void OwnCanvas(RectTransform rect, int order)
    {
        var canvas = rect.gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
    }

    /// <summary>Puts the list under the dropdown, or above it when there is no room below.</summary>
    private void Place(RectTransform list, RectTransform root, float listHeight)
    {
        var corners = new Vector3[4];
        rectTransform.GetWorldCorners(corners);
        var bottomLeft = root.InverseTransformPoint(corners[0]);
        var topRight = root.InverseTransformPoint(corners[2]);
        float width = topRight.X - bottomLeft.X;
        bool below = bottomLeft.Y - listHeight >= root.rect.yMin;
        list.pivot = below ? new Vector2(0, 1) : Vector2.Zero;
        list.sizeDelta = new Vector2(width, listHeight);
        list.localPosition = new Vector3(bottomLeft.X, below ? bottomLeft.Y : topRight.Y, 0);
    }

    private void AddItem(RectTransform list, int index, float height)
    {
        var item = UIFactory.CreateRect($"Item {index}: {_options[index].text}", list);
        item.anchorMin = new Vector2(0, 1);
        item.anchorMax = new Vector2(1, 1);
        item.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, index * height, height);
        item.offsetMin = item.offsetMin with { X = 0 };
        item.offsetMax = item.offsetMax with { X = 0 };
        var background = item.gameObject.AddComponent<Image>();
        background.color = itemColor;
        var button = item.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => Pick(index));
        int size = itemFontSize > 0 ? itemFontSize : captionText?.fontSize ?? 30;
        var label = UIFactory.CreateText("Label", item, _options[index].text, size, TextAnchor.MiddleLeft);
        label.rectTransform.Stretch();
        label.rectTransform.offsetMin = new Vector2(20, 0);
        label.color = itemTextColor;
        label.font = captionText?.font;
        label.fontStyle = index == _value ? FontStyle.Bold : FontStyle.Normal;
        label.raycastTarget = false;
    }

    private void Pick(int index)
    {
        value = index;
        Hide();
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        Close(ref _blocker);
        var list = _list?.gameObject;
        Close(ref list);
        _list = null;
    }

    private static void Close(ref GameObject? obj)
    {
        if (EngineObject.IsAlive(obj))
        {
            obj.SetActive(false);
            Destroy(obj);
        }
        obj = null;
    }
}
