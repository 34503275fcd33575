using Engine;

namespace ZendoTools.Core.DesignPatterns.Datastores;

/// <summary>Base of the store assets.</summary>
public abstract class Store : Asset
{
}
