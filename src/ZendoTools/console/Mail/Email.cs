using Engine;
using MimeKit;

namespace ZendoTools.Nadir;

/// <summary>
/// Sends log reports by mail from the configured account. One send at a time: the transfer runs in the background and
/// its outcome comes back on the main thread through <see cref="Reported"/>; a send asked for meanwhile is refused.
/// </summary>
public sealed class Email : Component
{
    private enum Stage { Idle, Capturing, Attaching, Transferring }

    [NonSerialized] private Stage _stage;
    [NonSerialized] private MimeMessage? _message;
    [NonSerialized] private ScreenCaptureRequest? _capture;
    [NonSerialized] private Task<MailOutcome>? _transfer;
    [NonSerialized] private NadirSettings? _settings;

    /// <summary>Which server certificates are accepted; the system's trust unless a private mail server is used.</summary>
    [NonSerialized] public MailServerTrust Trust = MailServerTrust.System;

    /// <summary>Raised on the main thread with every outcome: "sending" while under way, then sent or the reason it failed.</summary>
    public event Action<MailOutcome>? Reported;

    /// <summary>True from a started send until its outcome is reported.</summary>
    public bool IsSending => _stage != Stage.Idle;

    /// <summary>The last report ("sending" included); none before the first send.</summary>
    public MailOutcome? Last { get; private set; }

    /// <summary>Starts sending a report; false (with the reason reported) when one is under way or the configuration is incomplete.</summary>
    public bool Send(string? _receiver, string _subject, string _body, bool _withScreenshot)
    {
        if (IsSending)
        {
            Report(MailOutcome.NotSent(MailResult.Busy, "a report is already being sent; wait for it to finish."));
            return false;
        }
        var settings = NadirSettings.Current;
        if (Missing(settings, _receiver) is { } missing)
        {
            Report(MailOutcome.NotSent(MailResult.NotConfigured, missing));
            return false;
        }
        MimeMessage message;
        try { message = Build(_receiver!, _subject, _body); }
        catch (ParseException)
        {
            Report(MailOutcome.NotSent(MailResult.InvalidAddress, $"'{settings.adress}' or '{_receiver}' is not a mail address."));
            return false;
        }
        _settings = settings;
        _message = message;
        Report(new MailOutcome(MailResult.Sending, $"Sending logs to {_receiver}..."));
        if (_withScreenshot)
        {
            _capture = ScreenCapture.CaptureScreenshot(Screenshot());
            _stage = Stage.Capturing;
        }
        else StartTransfer();
        return true;
    }

    /// <summary>A mail from the configured account to one receiver, its body marked as HTML.</summary>
    public static MimeMessage Build(string _receiver, string _subject, string _body)
    {
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(NadirSettings.Current.adress ?? ""));
        message.To.Add(MailboxAddress.Parse(_receiver));
        message.Subject = _subject;
        message.Body = new BodyBuilder { HtmlBody = _body }.ToMessageBody();
        return message;
    }

    /// <summary>The path of today's screen capture in the data folder: "screenshot_" + "_yyyy-MM-dd" + ".png".</summary>
    public static string Screenshot()
        => Path.Combine(Application.persistentDataPath, "screenshot_" + DateTime.Now.ToString("_yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture) + ".png");

    protected override void Update()
    {
        switch (_stage)
        {
            case Stage.Capturing when _capture!.IsDone:
                Attach(_capture);
                // The attachment is read on the next frame, once the file is surely closed.
                _stage = Stage.Attaching;
                break;
            case Stage.Attaching:
                StartTransfer();
                break;
            case Stage.Transferring when _transfer!.IsCompleted:
                var outcome = _transfer.IsCompletedSuccessfully
                    ? _transfer.Result
                    : MailOutcome.NotSent(MailResult.Failed, "the transfer stopped unexpectedly.");
                Clear();
                Report(outcome);
                break;
        }
    }

    private void Attach(ScreenCaptureRequest capture)
    {
        if (!capture.Succeeded)
        {
            Engine.Log.Warning($"[Nadir] The report goes without its screenshot: {capture.Error}.");
            return;
        }
        var mixed = new Multipart("mixed") { _message!.Body! };
        mixed.Add(new MimePart("image", "png")
        {
            Content = new MimeContent(new MemoryStream(File.ReadAllBytes(capture.Path))),
            ContentDisposition = new ContentDisposition(ContentDisposition.Attachment),
            ContentTransferEncoding = ContentEncoding.Base64,
            FileName = Path.GetFileName(capture.Path),
        });
        _message.Body = mixed;
    }

    private void StartTransfer()
    {
        _transfer = MailTransfer.SendAsync(_message!, _settings!, Trust);
        _stage = Stage.Transferring;
    }

    private void Clear()
    {
        _stage = Stage.Idle;
        _message = null;
        _capture = null;
        _transfer = null;
        _settings = null;
    }

    private static string? Missing(NadirSettings settings, string? receiver)
    {
        if (string.IsNullOrWhiteSpace(settings.server)) return $"no mail server is configured (\"server\" in {NadirSettings.FileName}, or {NadirSettings.ServerVariable}).";
        if (string.IsNullOrWhiteSpace(settings.adress) || !settings.password.IsSet)
            return $"no sending account is configured (\"address\" and \"password\" in {NadirSettings.FileName}, or {NadirSettings.AddressVariable} and {NadirSettings.PasswordVariable}).";
        if (string.IsNullOrWhiteSpace(receiver)) return $"no receiver is configured (\"receiver\" in {NadirSettings.FileName}, or {NadirSettings.ReceiverVariable}).";
        return null;
    }

    private void Report(MailOutcome outcome)
    {
        Last = outcome;
        if (outcome.Result == MailResult.Sent) Engine.Log.Message("[Nadir] " + outcome.Message);
        else if (outcome.Result != MailResult.Sending) Engine.Log.Warning("[Nadir] " + outcome.Message);
        Reported?.Invoke(outcome);
    }
}
