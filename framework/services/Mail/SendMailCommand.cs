/*
 * Builds one mailto link from a params object passed as the command's first argument and hands it
 * to the platform's link opener.
 */
using System.Net;
using System.Text;
using Orvalis.Core;
using Platform;

namespace Orvalis.Net.Mail;

public class SendMailCommandParams
{
    public List<string> ReceiverList;
    public List<string> BodyLines;
    public string Subject;

    public SendMailCommandParams(List<string> receiverList, string subject, List<string> bodyLines)
    {
        // Copied, so the caller can change its lists afterwards without altering the mail.
        ReceiverList = new List<string>(receiverList);
        Subject = subject;
        BodyLines = new List<string>(bodyLines);
    }

    public SendMailCommandParams(string receiver, string subject, List<string> bodyLines)
    {
        ReceiverList = [receiver];
        Subject = subject;
        BodyLines = bodyLines;
    }
}

/// <summary>Opens the device's mail program with receivers, subject and body filled in. It never finishes by itself.</summary>
public class SendMailCommand : StateCommand
{
    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        var mail = (SendMailCommandParams)args[0];
        var receivers = new StringBuilder();
        // Every address gets a comma, the last too: a and b give "a,b,", escaped to "a%2Cb%2C".
        foreach (var receiver in mail.ReceiverList) receivers.Append(receiver).Append(',');
        var body = new StringBuilder();
        foreach (var line in mail.BodyLines) body.Append(line).Append('\n');
        // Each part is escaped on its own, so an & in the subject becomes %26 and cannot start a
        // new field. A real plus is already %2B when spaces are rewritten, so it survives.
        var link = string.Format("mailto:{0}?subject={1}&body={2}",
            MyEscapeURL(receivers.ToString()), MyEscapeURL(mail.Subject), MyEscapeURL(body.ToString()));
        PlatformServices.Links.Open(link);
    }

    /// <summary>Form-encoded, but with spaces as %20: mail programs show a "+" as it is.</summary>
    public static string MyEscapeURL(string text) =>
        (WebUtility.UrlEncode(text ?? string.Empty) ?? string.Empty).Replace("+", "%20", StringComparison.Ordinal);
}
