using Engine;

namespace ZendoTools.LevelManager.Levels.Prefabs;

/// <summary>The level component of a template-object level; it switches the direct children of its own object.</summary>
public abstract class PrefabLevel : Level
{
    /// <summary>Collects the direct children on first use (and again while there are none), then switches them; the level's own object stays on.</summary>
    public override void SetActive(bool value)
    {
        if (RootGameObjects is null || RootGameObjects.Length == 0)
            RootGameObjects = Enumerable.Range(0, transform.childCount).Select(i => transform.GetChild(i).gameObject).ToArray();
        base.SetActive(value);
    }
}
