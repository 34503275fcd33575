namespace ZendoTools.Nadir;

/// <summary>Where a log-report mail stands: under way, or how it ended.</summary>
public enum MailResult
{
    /// <summary>Under way: not an end, the first report of every started send.</summary>
    Sending,
    Sent,
    /// <summary>Refused: another report was still being sent.</summary>
    Busy,
    /// <summary>The server, the account or the receiver is missing from the configuration.</summary>
    NotConfigured,
    InvalidAddress,
    ConnectionRefused,
    Unreachable,
    CertificateRejected,
    /// <summary>The server offers no STARTTLS, so nothing was sent in the clear.</summary>
    NotSecure,
    LoginRefused,
    /// <summary>The server took the login but refused the mail.</summary>
    Refused,
    TimedOut,
    Failed,
}
