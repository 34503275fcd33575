using Engine;
using ZendoTools.Menus.Utils;

namespace ZendoTools.Menus;

public partial class MenuManager
{
    /// <summary>1 + the place of <paramref name="tag"/> in the settings' tag list; 0 when it is not there.</summary>
    public int GetTagIndex(string tag) => Array.IndexOf(_menusTags, tag) + 1;

    /// <summary>The registered menus with this tag (or every tag), in registration order; empty (logged) for an unknown tag.</summary>
    public List<Menu> MenusWithTag(string tag)
    {
        int index = GetTagIndex(tag);
        if (index == 0)
        {
            Log.Error("Unable to find " + tag + " tag!");
            return new List<Menu>();
        }
        return menusInList.FindAll(menu => HasAnyTag(menu, index));
    }

    /// <summary>The registered menus with at least one of these tags (or every tag), each once; empty (logged) when none of them is known.</summary>
    public List<Menu> MenusWithTag(List<string> tags)
    {
        var indexes = new List<int>();
        for (int i = 0; i < _menusTags.Length; i++)
            if (tags.Contains(_menusTags[i])) indexes.Add(i + 1);
        if (indexes.Count == 0)
        {
            Log.Error(string.Format("Unable to find {0} tags!", "[" + string.Join(", ", tags) + "]"));
            return new List<Menu>();
        }
        return menusInList.FindAll(menu => HasAnyTag(menu, indexes.ToArray()));
    }

    private static bool HasAnyTag(Menu menu, params int[] indexes)
    {
        if (menu.Tags == -1) return true;
        if (menu.Tags <= 0) return false;
        var own = MasksUtility.MaskIndexes(menu.Tags);
        foreach (var index in indexes)
            if (own.Contains(index)) return true;
        return false;
    }
}
