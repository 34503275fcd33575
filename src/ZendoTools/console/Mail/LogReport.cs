using System.Net;
using System.Text;
using Engine;

namespace ZendoTools.Nadir;

/// <summary>The HTML body of a log report: device and build facts, then every recorded message, oldest first.</summary>
public static class LogReport
{
    /// <summary>The subject of a report.</summary>
    public static string Subject => "Nadir logs report from " + Application.productName;

    public static string Body(IEnumerable<Logs.Log> items, string br = "<br/>")
    {
        var body = new StringBuilder()
            .Append("<b>NADIR LOGS REPORT 🖨</b>").Append(br).Append(br).Append("INFORMATION").Append(br);
        void Fact(string label, string value) => body.Append("<b>").Append(label).Append("</b>").Append(WebUtility.HtmlEncode(value)).Append(br);
        Fact("ProductName", Application.productName);
        Fact("ProductVersion", Application.version);
        Fact("ProductID", Application.identifier);
        Fact("Platform", Application.platform.ToString());
        Fact("DeviceID", SystemInfo.deviceUniqueIdentifier);
        Fact("EngineVersion", Application.engineVersion);
        body.Append("Sent at ").Append(DateTime.UtcNow.ToString()).Append(br).Append(br)
            .Append(" LOGS").Append(br).Append("====================").Append(br);
        // Messages are text, not markup: a message holding tags must not change the mail.
        foreach (var log in items) body.Append(log.Build(WebUtility.HtmlEncode));
        body.Append("====================").Append(br).Append(br).Append("Thanks for using Nadir beep boop.. ❤");
        return body.ToString();
    }
}
