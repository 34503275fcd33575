/*
 * Builds the certificates for the TLS tests in memory when the class is first used. MakeRoot
 * creates a self-signed authority, Issue has an authority sign a server certificate, and both pass
 * the result through Loadable to get one with a usable key. Server and Stranger carry the same
 * subject and names and differ in their issuer, so a test that rejects one and accepts the other
 * is deciding on the root alone.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace ZendoTools.Tests.Console;

/// <summary>Certificates made for one test run: a root that only the tests trust, a server certificate it issued for the loopback address, and a stranger's.</summary>
public static class TestCertificates
{
    /// <summary>
    /// Static fields are initialised in the order written, so Root has to stay above Server, which
    /// is signed with it.
    /// </summary>
    public static readonly X509Certificate2 Root = MakeRoot("CN=Quiver Test Root");
    public static readonly X509Certificate2 Server = Issue(Root, "CN=127.0.0.1");
    public static readonly X509Certificate2 Stranger = Issue(MakeRoot("CN=Somebody Else"), "CN=127.0.0.1");

    private static X509Certificate2 MakeRoot(string subject)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest(subject, key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Marks the certificate as an authority, with no limit on path length, and as critical;
        // without this a chain through it would not validate.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true));
        var now = DateTimeOffset.UtcNow;
        return Loadable(request.CreateSelfSigned(now.AddDays(-1), now.AddDays(7)));
    }

    private static X509Certificate2 Issue(X509Certificate2 issuer, string subject)
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest(subject, key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, false));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature | X509KeyUsageFlags.KeyEncipherment, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension(new OidCollection { new Oid("1.3.6.1.5.5.7.3.1") }, false));
        var now = DateTimeOffset.UtcNow;
        // The validity must lie within the issuer's, or Create throws: one hour back to six days
        // ahead fits inside the root's one day back to seven days ahead. The serial number is
        // eight bytes of a new GUID.
        using var issued = request.Create(issuer, now.AddHours(-1), now.AddDays(6), Guid.NewGuid().ToByteArray()[..8]);
        // Create returns a certificate without a private key, so the key is attached before
        // export; a server can't complete the handshake without it.
        return Loadable(issued.CopyWithPrivateKey(key));
    }

    // A certificate whose key the TLS stack can use on every platform.
    private static X509Certificate2 Loadable(X509Certificate2 certificate)
    {
        // Exports certificate and key as PKCS#12 and loads them again. The argument is disposed
        // here, so callers must use only the returned one.
        using (certificate) return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pfx), null);
    }
}
