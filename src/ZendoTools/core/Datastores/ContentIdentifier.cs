using System.Security.Cryptography;
using System.Text;
using Engine;

namespace ZendoTools.Core.DesignPatterns.Datastores;

/// <summary>
/// Identifiers of datastore assets: an asset loaded from content without one gets one derived from its unique name (the
/// same in every run, so its saved state is found again); an asset made while the game runs gets a random one.
/// </summary>
internal static class ContentIdentifier
{
    /// <summary>The identifier for <paramref name="asset"/> when its field holds none; <paramref name="kind"/> keeps stores and elements apart.</summary>
    public static string For(Asset asset, string kind)
        => ReferenceEquals(AssetDatabase.Find(asset.name, typeof(Asset)), asset) ? FromName(kind + ":" + asset.name) : Guid.NewGuid().ToString();

    // A name-based identifier in the usual 36-character form (version 5 layout, from SHA-1).
    private static string FromName(string name)
    {
        var hash = SHA1.HashData(Encoding.UTF8.GetBytes("ZendoTools.Datastores/" + name));
        var bytes = hash.AsSpan(0, 16).ToArray();
        bytes[6] = (byte)((bytes[6] & 0x0F) | 0x50);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes, bigEndian: true).ToString();
    }
}
