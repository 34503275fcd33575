namespace ZendoTools.Nadir;

/// <summary>The end of a send: its result and the sentence the console shows for it (which never holds the password).</summary>
public readonly record struct MailOutcome(MailResult Result, string Message)
{
    public bool Sent => Result == MailResult.Sent;

    public static MailOutcome NotSent(MailResult result, string reason) => new(result, "Logs not sent: " + reason);
}
