/*
 * Shows how a request ended, on the screen through addDebug and in the log through LogOutcome.
 * processRequest calls LogOutcome in debug builds, once the response code and message are set.
 * MessageForLog decides for the log whether the message may appear, and processRequest uses it for
 * HTTP errors too.
 */
using System.Globalization;

namespace Harklet.Core;

public partial class HKConnector
{
    private const string DebugLabelName = "TEST";

    private static readonly string[] DebugHosts = ["Canvas", "Canvas NEW", "Main Menu", "CANVAS"];

    /// <summary>A developer aid: writes a request's outcome over the screen.</summary>
    public void addDebug(HKWebRequest wr)
    {
        // The previous label goes first, so that outcomes do not pile up.
        Stage.Find(DebugLabelName)?.Destroy();
        var label = new Label
        {
            Text = string.Create(CultureInfo.InvariantCulture,
                $"endpoint: {wr.request.Message.RequestUri}\nresponseCode: {wr.responseCode}\nmessage: {wr.message}"),
            Colour = new Colour(0.9f, 0.2f, 0.7f),
            Size = 26,
        };

        // The first host found in the listed order takes the label; without one, nothing is shown.
        DebugHosts.Select(Stage.Find).FirstOrDefault(host => host is not null)?.Add(
            new Node(DebugLabelName, Place.At(Anchor.TopLeft, 0, 0), label, new ContentFitter { FitsWidth = true }));
    }

    protected static void LogOutcome(HKWebRequest wr) => Log.Info(string.Create(
        CultureInfo.InvariantCulture, $"<color=white> Response Code: {wr.responseCode} Message: {MessageForLog(wr)} </color>"));

    // An answer can echo a player's values, and a login's answer holds the token.
    private static string MessageForLog(HKWebRequest wr)
    {
        // No answer came, so the message is a local error text and not a body.
        if (wr.responseCode == NoConnection)
            return wr.message;

        var mayHoldCredentials = wr.request.CarriesCredentials || LogPrivacy.IsCredential(wr.message) ||
            (Token is { Length: > 0 } token && wr.message.Contains(token, StringComparison.Ordinal));
        return mayHoldCredentials || !AppOptions.Current.IsDebugBuild
            ? $"{LogPrivacy.Withheld} {wr.responseCode} from {wr.endpoint}"
            : wr.message;
    }
}
