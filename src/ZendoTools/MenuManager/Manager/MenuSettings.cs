using Engine;
using ZendoTools.Menus.Transitions;

namespace ZendoTools.Menus;

/// <summary>
/// What the menu manager is given: the menu templates it makes screens from (templates registered in code, named in
/// the file), the tag names, the default transitions and, per menu, the tags, transitions, lifetime and start state
/// that override the template's own. Checked when loaded: every template must exist and carry a menu, every tag must
/// be listed (the settings' tags in "Tags.txt", a menu's tags in the settings).
/// </summary>
public sealed partial class MenuSettings : Asset
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private bool _persistent = true;
    private List<GameObject?> _menusPrefabs = new();
    private string[] _menusTags = Array.Empty<string>();
    private Transition? _defaultTransitionIn;
    private Transition? _defaultTransitionOut;
    private List<Entry> _menus = new();
#pragma warning restore CS0649

    /// <summary>When false, the manager moves itself into the active scene at start instead of outliving scene loads.</summary>
    public bool Persistent => _persistent;

    public IReadOnlyList<GameObject?> MenusPrefabs => _menusPrefabs;

    public string[] MenusTags => _menusTags;

    public Transition? DefaultTransitionIn => _defaultTransitionIn;

    public Transition? DefaultTransitionOut => _defaultTransitionOut;

    /// <summary>The overrides for the menu with this ID, or none.</summary>
    public Entry? EntryFor(string id)
    {
        foreach (var entry in _menus)
            if (entry.Menu?.GetComponent<Menu>()?.ID == id) return entry;
        return null;
    }

    protected override void Validate(AssetValidation validation)
    {
        ValidateTemplates(validation);
        ValidateTags(validation);
        ValidateEntries(validation);
    }

    private void ValidateTemplates(AssetValidation validation)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < _menusPrefabs.Count; i++)
        {
            var field = $"{nameof(_menusPrefabs)}[{i}]";
            var template = _menusPrefabs[i];
            if (template is null) { validation.Error(field, "names no template"); continue; }
            var menu = template.GetComponent<Menu>();
            if (menu is null) { validation.Error(field, $"template '{template.name}' has no {nameof(Menu)} component"); continue; }
            if (seen.TryGetValue(menu.ID, out var first))
                validation.Error(field, $"a second template for the menu {menu.ID} (the first is {nameof(_menusPrefabs)}[{first}])");
            else seen[menu.ID] = i;
        }
    }

    private void ValidateTags(AssetValidation validation)
    {
        if (!MenuTags.TryRead(out var problem)) { validation.Error(nameof(_menusTags), problem!); return; }
        var known = MenuTags.Instance!.Tags;
        // A tag is a bit of a menu's 32-bit mask, and the top bit makes the mask negative.
        validation.Check(_menusTags.Length <= 31, nameof(_menusTags), $"{_menusTags.Length} tags, but a menu's mask holds at most 31");
        for (int i = 0; i < _menusTags.Length; i++)
        {
            var tag = _menusTags[i];
            var field = $"{nameof(_menusTags)}[{i}]";
            if (string.IsNullOrWhiteSpace(tag)) validation.Error(field, "a tag needs a name");
            else if (Array.IndexOf(_menusTags, tag) < i) validation.Error(field, $"the tag '{tag}' is listed twice");
            else if (!known.Contains(tag, StringComparer.Ordinal))
                validation.Error(field, $"unknown tag '{tag}' (Tags.txt lists {string.Join(", ", known)})");
        }
    }

    private void ValidateEntries(AssetValidation validation)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < _menus.Count; i++)
        {
            var entry = _menus[i];
            var field = $"{nameof(_menus)}[{i}]";
            var menu = entry.Menu?.GetComponent<Menu>();
            if (entry.Menu is null) validation.Error($"{field}.{nameof(Entry.Menu)}", "names no template");
            else if (menu is null) validation.Error($"{field}.{nameof(Entry.Menu)}", $"template '{entry.Menu.name}' has no {nameof(Menu)} component");
            else if (!seen.Add(menu.ID)) validation.Error($"{field}.{nameof(Entry.Menu)}", $"a second entry for the menu {menu.ID}");
            for (int t = 0; t < (entry.Tags?.Length ?? 0); t++)
            {
                var tag = entry.Tags![t];
                if (Array.IndexOf(_menusTags, tag) < 0)
                    validation.Error($"{field}.{nameof(Entry.Tags)}[{t}]", $"unknown tag '{tag}' (this file's {nameof(_menusTags)} are {Listed(_menusTags)})");
            }
        }
    }

    private static string Listed(string[] tags) => tags.Length == 0 ? "empty" : string.Join(", ", tags);
}
