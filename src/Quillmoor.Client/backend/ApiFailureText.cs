using System.Globalization;
using Quillmoor.Engine.Net;

/// <summary>
/// The failure text of a REST call: "HTTP:" and the status (0 when nothing answered), a label with
/// the network's description, then "Body:" and the reply. The error translation reads it.
/// </summary>
public static class ApiFailureText
{
    public const string BodyMarker = "\nBody:";
    public const string NoAddress = "no server address";

    public static string Of(HttpResult result)
    {
        var label = result.StatusCode == 0 && result.Error is not (NetworkErrors.Timeout or NetworkErrors.InsecureConnection)
            ? "Cannot connect: "
            : "Error: ";
        var description = result.Error ?? "status " + result.StatusCode.ToString(CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture, $"HTTP:{result.StatusCode}\n{label}{description}{BodyMarker}{result.Text}");
    }

    /// <summary>The reply body of a failure text, or null when the text is none.</summary>
    public static string? BodyOf(string text)
    {
        if (!text.StartsWith("HTTP:", StringComparison.Ordinal))
            return null;
        var at = text.IndexOf(BodyMarker, StringComparison.Ordinal);
        return at < 0 ? "" : text[(at + BodyMarker.Length)..];
    }
}
