namespace ZendoTools.Core.DesignPatterns;

/// <summary>An asset singleton of class T, reached through <see cref="Instance"/>.</summary>
public abstract class SingletonAsset<T> : SingletonAsset where T : SingletonAsset<T>
{
    /// <summary>The registered asset; none when its file was not found at start-up.</summary>
    protected static T? instance;

    static SingletonAsset() => WorldReset.Register(() => instance = null);

    /// <summary>The registered asset, without any loading.</summary>
    public static T? Instance => instance;

    public override void Initialize() => instance = (T)this;
}
