/*
 * Runs an SMTP server inside the test process, so that mail tests exercise a real connection,
 * handshake and login. The constructor picks a port, starts the server and returns only once a
 * connection succeeds, so a test can send at once. Server callbacks add each login and message to
 * concurrent queues, which the test reads from its own thread. Dispose cancels the server and
 * waits a limited time for it to stop.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace ZendoTools.Tests.Console;

/// <summary>
/// A real SMTP server on the loopback address and a free port: STARTTLS with the given certificate, logins required
/// (accepted when they match the expected account), and every received message kept.
/// </summary>
public sealed class TestMailServer : IDisposable
{
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _running;

    public TestMailServer(X509Certificate2 certificate, string user, string password)
    {
        Port = FreePort();
        var options = new SmtpServerOptionsBuilder()
            .ServerName("localhost")
            .Endpoint(endpoint => endpoint
                .Endpoint(new IPEndPoint(IPAddress.Loopback, Port))
                .IsSecure(false)
                .Certificate(certificate)
                .AllowUnsecureAuthentication(false)
                .AuthenticationRequired(true))
            .Build();
        var services = new ServiceProvider();
        services.Add(new DelegatingUserAuthenticator((name, secret) =>
        {
            // Recorded before the comparison, so refused logins appear in the queue too.
            Logins.Enqueue((name, secret));
            return name == user && secret == password;
        }));
        // The store gets the queue itself, so messages it adds show up in Received; property
        // initialisers have run by now.
        services.Add(new Store(Received));
        _running = new SmtpServer.SmtpServer(options, services).StartAsync(_stop.Token);
        WaitUntilListening();
    }

    public int Port { get; }

    public ConcurrentQueue<(string User, string Password)> Logins { get; } = new();

    public ConcurrentQueue<MimeMessage> Received { get; } = new();

    /// <summary>A loopback port with nothing listening on it.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose a free port. The listener is stopped before the number is
        // returned, so the caller can bind to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private void WaitUntilListening()
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (true)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, Port);
                return;
            }
            catch (SocketException) when (DateTime.UtcNow < until)
            {
                Thread.Sleep(20);
            }
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        // Waiting on a cancelled or failed task throws an AggregateException; it is swallowed so
        // that stopping the server doesn't fail a finished test.
        try { _running.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
        _stop.Dispose();
    }

    private sealed class Store(ConcurrentQueue<MimeMessage> received) : MessageStore
    {
        public override Task<SmtpResponse> SaveAsync(ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
        {
            // The received data may be split over several segments, so it is copied into one array
            // and parsed before the reply is given.
            received.Enqueue(MimeMessage.Load(new MemoryStream(buffer.ToArray()), cancellationToken));
            return Task.FromResult(SmtpResponse.Ok);
        }
    }
}
