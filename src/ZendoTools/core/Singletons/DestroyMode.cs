namespace ZendoTools.Core.DesignPatterns;

/// <summary>What removing a singleton destroys: the component alone or its whole scene object.</summary>
public enum DestroyMode
{
    Component = 0,
    SceneObject = 1,
}
