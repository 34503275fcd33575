namespace ZendoTools.Core.DesignPatterns;

/// <summary>Names the asset file an asset singleton class is loaded from at start-up.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class SingletonAssetAttribute : Attribute
{
    private readonly string filename;

    public SingletonAssetAttribute(string filename) => this.filename = filename;

    public string Filename => filename;
}
