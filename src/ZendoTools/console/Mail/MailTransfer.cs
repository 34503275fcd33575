/*
 * Delivers one mail over SMTP and turns the way it went into a MailOutcome. SendAsync checks its
 * arguments and moves the work to the thread pool, where Transfer connects, logs in, sends and
 * disconnects, in that order, on one client and under one deadline. An exception from any of these
 * steps goes to Describe, which picks the result and its sentence. The certificate callback leaves
 * a flag for Describe, because the handshake exception alone does not tell a refused certificate
 * from another TLS failure.
 */
using System.Net;
using System.Net.Sockets;
using MailKit;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace ZendoTools.Nadir;

/// <summary>
/// Hands one message to the configured mail server on a background thread: STARTTLS (required) on the configured port,
/// the server's certificate checked by a <see cref="MailServerTrust"/>, a login with the configured account. Never throws:
/// every failure becomes a <see cref="MailOutcome"/> whose text names the reason, never the password.
/// </summary>
public static class MailTransfer
{
    /// <summary>How long one step (connect, login, send) may wait for the server.</summary>
    public const int TimeoutMilliseconds = 20000;

    public static Task<MailOutcome> SendAsync(MimeMessage message, NadirSettings settings, MailServerTrust trust)
    {
        // Null arguments throw here, on the caller's thread and before a task exists; they do not
        // become an outcome.
        ArgumentNullException.ThrowIfNull(message);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(trust);
        return Task.Run(() => Transfer(message, settings, trust));
    }

    private static async Task<MailOutcome> Transfer(MimeMessage message, NadirSettings settings, MailServerTrust trust)
    {
        string server = settings.server ?? "";
        string where = $"{server}:{settings.port}";
        bool certificateRefused = false;
        try
        {
            using var client = new SmtpClient { Timeout = TimeoutMilliseconds, CheckCertificateRevocation = trust.CheckRevocation };
            // Set before ConnectAsync, because the TLS handshake that calls it runs inside that
            // call.
            client.ServerCertificateValidationCallback = (_, certificate, chain, errors) =>
            {
                bool accepted = trust.Accepts(certificate, chain, errors);
                // A refusal sticks: a later accepted call cannot clear the flag.
                certificateRefused |= !accepted;
                return accepted;
            };
            // One deadline for the four calls together, 20000 * 3 = 60000 ms from here, on top of
            // the client's own timeout. When it passes, the pending call is cancelled and the send
            // ends as TimedOut.
            using var timeout = new CancellationTokenSource(TimeoutMilliseconds * 3);
            // StartTls makes a server without STARTTLS fail with NotSupportedException, so neither
            // the login nor the message goes out unencrypted.
            await client.ConnectAsync(server, settings.port, SecureSocketOptions.StartTls, timeout.Token).ConfigureAwait(false);
            // Only the configured account logs in: never the platform's default credentials.
            await client.AuthenticateAsync(new NetworkCredential(settings.adress, settings.password.Reveal()), timeout.Token).ConfigureAwait(false);
            await client.SendAsync(message, timeout.Token).ConfigureAwait(false);
            await client.DisconnectAsync(true, timeout.Token).ConfigureAwait(false);
            return new MailOutcome(MailResult.Sent, $"Logs sent to {string.Join(", ", message.To.Mailboxes.Select(m => m.Address))}.");
        }
        catch (Exception e)
        {
            return Describe(e, where, server, settings, certificateRefused);
        }
    }

    private static MailOutcome Describe(Exception e, string where, string server, NadirSettings settings, bool certificateRefused)
    {
        switch (e)
        {
            case SocketException { SocketErrorCode: SocketError.ConnectionRefused }:
                return MailOutcome.NotSent(MailResult.ConnectionRefused, $"{where} refused the connection.");
            case SocketException:
                return MailOutcome.NotSent(MailResult.Unreachable, $"{where} could not be reached.");
            // The guarded case has to come before the plain one, which takes the handshake
            // failures that are left.
            case SslHandshakeException when certificateRefused:
                return MailOutcome.NotSent(MailResult.CertificateRejected, $"the certificate of {server} was rejected.");
            case SslHandshakeException:
                return MailOutcome.NotSent(MailResult.Failed, $"no secure connection could be set up with {server}.");
            case NotSupportedException:
                return MailOutcome.NotSent(MailResult.NotSecure, $"{server} offers no secure connection (STARTTLS), so nothing was sent.");
            case AuthenticationException:
                return MailOutcome.NotSent(MailResult.LoginRefused, $"{server} refused the login of {settings.adress}.");
            // The number shown is the server's SMTP reply code, for example 550 for an unavailable
            // mailbox.
            case SmtpCommandException command:
                return MailOutcome.NotSent(MailResult.Refused, $"{server} refused the mail ({(int)command.StatusCode}).");
            case OperationCanceledException or TimeoutException:
                return MailOutcome.NotSent(MailResult.TimedOut, $"{server} did not answer in time.");
            case ServiceNotConnectedException or ProtocolException or IOException:
                return MailOutcome.NotSent(MailResult.Failed, $"the connection to {server} broke off.");
            default:
                // The sentences above are built from known parts, but this text comes from an
                // arbitrary exception, so the password is masked in it.
                return MailOutcome.NotSent(MailResult.Failed, $"{e.GetType().Name}: {Scrub(e.Message, settings)}");
        }
    }

    /// <summary>The text with every occurrence of the password masked.</summary>
    internal static string Scrub(string text, NadirSettings settings)
        => settings.password.Reveal() is { Length: > 0 } secret ? text.Replace(secret, Secret.Mask, StringComparison.Ordinal) : text;
}
