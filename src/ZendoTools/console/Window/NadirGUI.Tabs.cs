/*
 * Switches the console window between its agents, logs and information tabs, and sends the
 * recorded log by mail. Opening a tab activates its panel, deactivates the other two and ends in
 * SelectTab, which recolours the buttons; the send button is active only with the logs tab. Start
 * opens the agents tab, and it also subscribes ShowMailStatus to the mailer's Reported event, so
 * progress reaches the status text through that event and not through SendLogs.
 */
using Engine;

namespace ZendoTools.Nadir;

// The three tabs, and the log panel's mail report.
public sealed partial class NadirGUI
{
    public void OpenAgents()
    {
        agentsPanel?.gameObject.SetActive(true);
        logsPanel?.gameObject.SetActive(false);
        sendButton?.gameObject.SetActive(false);
        infos?.gameObject.SetActive(false);
        logs?.ClearTexts();
        SelectTab(agentsButtonImage);
    }

    public void OpenLogs()
    {
        logsPanel?.gameObject.SetActive(true);
        sendButton?.gameObject.SetActive(true);
        agentsPanel?.gameObject.SetActive(false);
        infos?.gameObject.SetActive(false);
        logs?.Open();
        SelectTab(logsButtonImage);
    }

    public void OpenInfos()
    {
        infos?.gameObject.SetActive(true);
        agentsPanel?.gameObject.SetActive(false);
        logsPanel?.gameObject.SetActive(false);
        sendButton?.gameObject.SetActive(false);
        logs?.ClearTexts();
        SelectTab(infosButtonImage);
        // The panels and tab colours have already switched by this point, so a missing info panel
        // costs only the rows. Clearing first keeps a second opening from adding the rows again.
        if (infos is null) return;
        infos.Clear();
        foreach (var (name, value) in InfoRows()) infos.Create(name, value);
    }

    /// <summary>The information tab's rows, name then value.</summary>
    public static IEnumerable<(string Name, string Value)> InfoRows()
    {
        // Values are read as the caller enumerates, so each opening of the tab shows the current
        // ones, such as a changed frame rate.
        yield return ("ProductName", Application.productName);
        yield return ("ProductVersion", Application.version);
        yield return ("ProductID", Application.identifier);
        yield return ("BuildGUID", Application.buildGUID);
        yield return ("Company", Application.companyName);
        yield return ("Target Frame Rate", Application.targetFrameRate.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return ("Internet Reachability", Application.internetReachability.ToString());
        yield return ("DeviceID", SystemInfo.deviceUniqueIdentifier);
        yield return ("Platform", Application.platform.ToString());
        yield return ("EngineVersion", Application.engineVersion);
        yield return ("ZENDOBUILD", ConsoleBuild.Current.ToString());
    }

    private void SelectTab(Engine.UI.Image? selected)
    {
        if (settings is null) return;
        // With logsButtonImage selected, that image gets the front colour and the other two get
        // dark.
        foreach (var tab in new[] { agentsButtonImage, logsButtonImage, infosButtonImage })
            if (tab is not null) tab.color = tab == selected ? settings.front : settings.dark;
    }

    /// <summary>Mails the report of every recorded message to the configured receiver; the panel shows how it goes.</summary>
    public void SendLogs()
    {
        if (email is null || logs is null) return;
        var body = LogReport.Body(logs.items, lineBreak);
        // Hide also gives back a time scale the window froze, so the game runs again before the
        // mail is sent, and nothing here shows the window afterwards.
        if (sendWithScreenshot) Hide();
        var receiver = settings?.logReceiver;
        if (email.Send(receiver, LogReport.Subject, body, sendWithScreenshot))
            Engine.Log.Message("Trying to send logs sent to " + receiver + "...");
    }

    /// <summary>Flips whether reports carry a screenshot.</summary>
    public void ToggleScreenshot(bool on) => sendWithScreenshot = on;

    private void ShowMailStatus(MailOutcome outcome)
    {
        if (mailStatusText is null) return;
        mailStatusText.text = outcome.Message;
        // An outcome that is neither Sending nor Sent falls to the last arm and gets the bad
        // colour.
        mailStatusText.color = outcome.Result switch
        {
            MailResult.Sending => ConsoleStyle.Muted,
            MailResult.Sent => ConsoleStyle.Good,
            _ => ConsoleStyle.Bad,
        };
    }
}
