using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace ZendoTools.Nadir;

/// <summary>
/// Which mail server certificates are accepted: by default those the system trusts for the server's name (revocation
/// checked); or only those that chain to the given roots, for a private mail server. A certificate for another name is never accepted.
/// </summary>
public sealed class MailServerTrust
{
    /// <summary>The key use a mail server's certificate must allow.</summary>
    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";

    private readonly X509Certificate2Collection? _roots;

    private MailServerTrust(X509Certificate2Collection? roots) => _roots = roots;

    /// <summary>The system's trusted roots.</summary>
    public static readonly MailServerTrust System = new(null);

    /// <summary>Only certificates issued under one of <paramref name="roots"/>.</summary>
    public static MailServerTrust Roots(params X509Certificate2[] roots)
    {
        if (roots is null || roots.Length == 0) throw new ArgumentException("At least one root certificate is needed.", nameof(roots));
        return new MailServerTrust(new X509Certificate2Collection(roots));
    }

    /// <summary>Revocation lists are read for system-trusted servers; private roots have none.</summary>
    public bool CheckRevocation => _roots is null;

    /// <summary>Whether the certificate the server presented is accepted.</summary>
    public bool Accepts(X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (certificate is null) return false;
        if ((errors & (SslPolicyErrors.RemoteCertificateNameMismatch | SslPolicyErrors.RemoteCertificateNotAvailable)) != 0) return false;
        if (_roots is null) return errors == SslPolicyErrors.None;

        using var own = new X509Chain();
        own.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        own.ChainPolicy.CustomTrustStore.AddRange(_roots);
        own.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        own.ChainPolicy.ApplicationPolicy.Add(new System.Security.Cryptography.Oid(ServerAuthentication));
        if (chain is not null)
            foreach (var element in chain.ChainElements) own.ChainPolicy.ExtraStore.Add(element.Certificate);
        using var presented = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        return own.Build(presented);
    }
}
