/*
 * Sends log reports from the console window to a local SMTP server and checks both ends: the
 * status text in the panel and the mail the server received. Configure writes the environment and
 * reloads the settings, Window opens the log panel with the test root as trust, and SendLogs
 * starts a background transfer that WaitForMail follows by running frames. Configure has to come
 * before the send that relies on it. The failure cases vary one thing each, the password, the
 * certificate or the presence of a server, and expect a matching reason in the panel.
 */
using System.Globalization;
using Engine;
using MimeKit;
using ZendoTools.Nadir;

namespace ZendoTools.Tests.Console;

public sealed class LogMailTests : ConsoleTest
{
    private const string Account = "console@quiver.test";
    private const string Password = "s3cret-mail-password";
    private const string Receiver = "dev@quiver.test";
    private const string Host = "127.0.0.1";

    /// <summary>Writes a small file for every capture, the way the window writes its frame.</summary>
    private sealed class FakeScreen : IScreenCapturer
    {
        /// <summary>
        /// Shared with the test, which compares the decoded attachment with this same array byte
        /// for byte.
        /// </summary>
        public static readonly byte[] Png = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3 };

        public void Capture(ScreenCaptureRequest request)
        {
            File.WriteAllBytes(request.Path, Png);
            // Completing with null reports success. The file is written first, so whoever reacts
            // to the completion finds it on disk.
            request.Complete(null);
        }
    }

    /// <summary>
    /// Sets all five mail variables and reloads, so no value of an earlier configuration survives.
    /// A null server would remove that variable and leave the rest set.
    /// </summary>
    private static void Configure(int port, string? server = Host)
    {
        Environment.SetEnvironmentVariable(NadirSettings.ServerVariable, server);
        Environment.SetEnvironmentVariable(NadirSettings.PortVariable, port.ToString(CultureInfo.InvariantCulture));
        Environment.SetEnvironmentVariable(NadirSettings.AddressVariable, Account);
        Environment.SetEnvironmentVariable(NadirSettings.PasswordVariable, Password);
        Environment.SetEnvironmentVariable(NadirSettings.ReceiverVariable, Receiver);
        NadirSettings.Reload();
    }

    private NadirGUI Window()
    {
        var gui = BuildWindow();
        // The test server's certificate comes from a root made for this run, so the window must be
        // told to accept that root before it sends anything.
        gui.email!.Trust = MailServerTrust.Roots(TestCertificates.Root);
        gui.Show();
        gui.OpenLogs();
        return gui;
    }

    // Frames keep running while the mail goes out in the background; bounded, so a hung transfer fails the test.
    private static void WaitForMail(Email email)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (email.IsSending && DateTime.UtcNow < until)
        {
            // Stepping keeps the main thread's frames going while the transfer runs elsewhere; the
            // short sleep keeps this loop from spinning.
            Step();
            Thread.Sleep(5);
        }
        Assert.False(email.IsSending, "the mail was still being sent after 30 seconds");
    }

    [Fact]
    public void A_report_arrives_with_its_html_body_the_log_lines_and_the_screenshot_and_logs_in_with_the_configured_account()
    {
        using var server = new TestMailServer(TestCertificates.Server, Account, Password);
        Configure(server.Port);
        var screen = new FakeScreen();
        // The capturer is installed globally, hence the finally block that removes it even when an
        // assertion fails.
        ScreenCapture.Install(screen);
        try
        {
            var gui = Window();
            // Recording starts before the warning and the send, so the later checks on log lines
            // cover the whole transfer.
            using var log = RecordLog();
            // The markup is there to prove escaping: the mail body must carry it as &lt;b&gt; and
            // not as a live tag.
            Log.Warning("The arrow <b>missed</b>");
            gui.sendWithScreenshot = true;
            gui.SendLogs();
            // SendLogs sets this text before it returns; no frame has run in between.
            Assert.Equal($"Sending logs to {Receiver}...", gui.mailStatusText!.text);
            WaitForMail(gui.email!);

            Assert.Equal($"Logs sent to {Receiver}.", gui.mailStatusText.text);
            // Exactly one login, with the configured account, shows that the client authenticated
            // and did not need a second attempt.
            Assert.Equal((Account, Password), Assert.Single(server.Logins));
            var mail = Assert.Single(server.Received);
            Assert.Equal(Account, mail.From.Mailboxes.Single().Address);
            Assert.Equal(Receiver, mail.To.Mailboxes.Single().Address);
            Assert.Equal("Nadir logs report from " + Application.productName, mail.Subject);
            Assert.StartsWith("<b>NADIR LOGS REPORT", mail.HtmlBody);
            Assert.Contains("The arrow &lt;b&gt;missed&lt;/b&gt;", mail.HtmlBody);
            Assert.Contains("<b>DeviceID</b>" + SystemInfo.deviceUniqueIdentifier, mail.HtmlBody);
            var shot = Assert.IsType<MimePart>(Assert.Single(mail.Attachments));
            Assert.Equal("screenshot__" + DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".png", shot.FileName);
            using var bytes = new MemoryStream();
            // Attachments travel in an encoded form, so the content is decoded before it is
            // compared with the captured bytes.
            shot.Content!.DecodeTo(bytes, TestContext.Current.CancellationToken);
            Assert.Equal(FakeScreen.Png, bytes.ToArray());
            Assert.Contains("Trying to send logs sent to " + Receiver + "...", log.At(LogLevel.Message));
            // The password took part in the login above, yet no recorded line of any level may
            // contain it.
            Assert.DoesNotContain(log.Lines, l => l.Text.Contains(Password));
        }
        finally { ScreenCapture.Uninstall(screen); }
    }

    public static TheoryData<string> Failures => new() { "login refused", "untrusted certificate", "no server" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_send_shows_its_reason_in_the_panel_and_nothing_else(string failure)
    {
        // The first case expects another password than the one Configure sets, the second presents
        // a certificate from a root outside the window's trust, and the last runs no server.
        TestMailServer? server = failure switch
        {
            "login refused" => new TestMailServer(TestCertificates.Server, Account, "another password"),
            "untrusted certificate" => new TestMailServer(TestCertificates.Stranger, Account, Password),
            _ => null,
        };
        // A using statement accepts null, so the case without a server takes the same path.
        using (server)
        {
            // Without a server a port with no listener is used, so the connection is refused
            // quickly instead of timing out.
            int port = server?.Port ?? TestMailServer.FreePort();
            Configure(port);
            var gui = Window();
            using var log = RecordLog();
            gui.SendLogs();
            WaitForMail(gui.email!);

            var expected = failure switch
            {
                "login refused" => $"Logs not sent: {Host} refused the login of {Account}.",
                "untrusted certificate" => $"Logs not sent: the certificate of {Host} was rejected.",
                _ => $"Logs not sent: {Host}:{port} refused the connection.",
            };
            Assert.Equal(expected, gui.mailStatusText!.text);
            // The fallback to an empty collection covers the null server; in the other two cases
            // no mail may have got through before the failure.
            Assert.Empty(server?.Received ?? new());
            // A failed send is an expected outcome for the panel, so it must not surface as an
            // error, exception or assertion in the log.
            Assert.DoesNotContain(log.Lines, l => l.Level is LogLevel.Error or LogLevel.Exception or LogLevel.Assert);
            Assert.DoesNotContain(log.Lines, l => l.Text.Contains(Password));
            Assert.True(EngineObject.IsAlive(gui));
        }
    }

    [Fact]
    public void A_second_send_while_one_is_running_is_refused_and_an_incomplete_configuration_is_named()
    {
        var gui = Window();
        // The base class left every mail variable unset, so the missing server is named first.
        // Once a server is set below, the missing account is named instead.
        gui.SendLogs();
        Assert.StartsWith("Logs not sent: no mail server is configured", gui.mailStatusText!.text);

        Environment.SetEnvironmentVariable(NadirSettings.ServerVariable, Host);
        NadirSettings.Reload();
        gui.SendLogs();
        Assert.StartsWith("Logs not sent: no sending account is configured", gui.mailStatusText.text);

        using var server = new TestMailServer(TestCertificates.Server, Account, Password);
        Configure(server.Port);
        // Send is called directly because its result tells whether the report was taken on. No
        // frame runs between the two calls, so the first is still in progress when the second
        // arrives.
        Assert.True(gui.email!.Send(Receiver, "first", "<b>1</b>", false));
        Assert.False(gui.email.Send(Receiver, "second", "<b>2</b>", false));
        Assert.Equal("Logs not sent: a report is already being sent; wait for it to finish.", gui.mailStatusText.text);
        WaitForMail(gui.email);
        // The refused report is dropped and not queued: after the wait, only the first subject has
        // arrived.
        Assert.Equal("first", Assert.Single(server.Received).Subject);
    }

    [Fact]
    public void Without_a_screen_the_capture_reports_that_there_is_none()
    {
        // No capturer is installed here, so the request comes back already finished, with the
        // error set and without a frame having run.
        var request = ScreenCapture.CaptureScreenshot(Path.Combine(DataFolder, "shot.png"));
        Assert.True(request.IsDone);
        Assert.Equal(ScreenCapture.NoScreen, request.Error);
    }
}
