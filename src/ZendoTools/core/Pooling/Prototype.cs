using Engine;
using Engine.UI;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>A template component in the scene that hides itself and hands out copies of itself, reusing returned copies.</summary>
public abstract class Prototype<T> : Component where T : Prototype<T>
{
    private T? clonedFrom;
    private List<T> poolClones = new();

    /// <summary>The template at the root of the copy chain.</summary>
    public T Original
    {
        get
        {
            var current = (T)this;
            while (current.clonedFrom is not null) current = current.clonedFrom;
            return current;
        }
    }

    /// <inheritdoc cref="Original"/>
    public T original => Original;

    /// <summary>True on the template itself.</summary>
    public bool IsOriginal => clonedFrom is null;

    /// <inheritdoc cref="IsOriginal"/>
    public bool isOriginal => IsOriginal;

    /// <summary>The template switches itself off; copies stay on.</summary>
    protected override void Start()
    {
        if (IsOriginal) gameObject.SetActive(false);
    }

    /// <summary>A destroyed template destroys the copies waiting for reuse (copies in use are left alone).</summary>
    protected override void OnDestroy()
    {
        if (!IsOriginal) return;
        foreach (var copy in poolClones)
            if (copy) Destroy(copy.gameObject);
        poolClones.Clear();
    }

    /// <summary>Called on a copy each time it is handed out.</summary>
    protected abstract void OnClone();

    /// <summary>Called on a copy each time it is returned.</summary>
    protected abstract void OnUnclone();

    /// <summary>A copy: the most recently returned one, else a new one placed like this object; switched on.</summary>
    public T Clone()
    {
        T copy;
        if (poolClones.Count > 0)
        {
            copy = poolClones[^1];
            poolClones.RemoveAt(poolClones.Count - 1);
        }
        else
        {
            copy = Instantiate((T)this, transform.parent);
            copy.transform.localPosition = transform.localPosition;
            copy.transform.localRotation = transform.localRotation;
            copy.transform.localScale = transform.localScale;
            if (transform is RectTransform rect && copy.transform is RectTransform copyRect)
            {
                copyRect.anchorMin = rect.anchorMin;
                copyRect.anchorMax = rect.anchorMax;
                copyRect.pivot = rect.pivot;
                copyRect.sizeDelta = rect.sizeDelta;
            }
            copy.clonedFrom = (T)this;
            copy.poolClones = new List<T>();
        }
        copy.gameObject.SetActive(true);
        copy.OnClone();
        return copy;
    }

    /// <summary>Returns a copy: switched off and kept by the template for reuse. Does nothing on the template.</summary>
    public void Unclone()
    {
        if (IsOriginal) return;
        gameObject.SetActive(false);
        OnUnclone();
        Original.poolClones.Add((T)this);
    }
}
