/*
 * Tells the app's own version and fetches the server's version policy. Fetch is a routine that
 * waits for Send, which hands its result back through a callback, and then calls onOk with the
 * policy or onErr with a message. If no result was handed over, it ends without calling either.
 */
using System.Collections;
using System.Globalization;
using Quillmoor.Core.Json;
using Quillmoor.Engine.Net;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Bootstrap;

/// <summary>The app's own version and build code, and the server's version policy.</summary>
public static class VersionCheck
{
    public const string Path = "/api/system/version?platform=android";
    public const string InvalidReply = "پاسخ نامعتبر";

    public static string CurrentVersion =>
        GameEngine.Current.Platform.System.VersionName is { Length: > 0 } name ? name : "0.0.0";

    /// <summary>
    /// A negative code becomes 0, which VersionInfo.Blocks never holds back.
    /// </summary>
    public static int CurrentBuildCode => Math.Max(0, GameEngine.Current.Platform.System.VersionCode);

    public static string CurrentDisplayVersion =>
        string.Format(CultureInfo.InvariantCulture, "{0} ({1})", CurrentVersion, CurrentBuildCode);

    public static IEnumerator Fetch(Action<VersionInfo>? onOk, Action<string>? onErr)
    {
        HttpResult? result = null;
        yield return Send(r => result = r);
        if (result is null)
            yield break;
        // A transport error's own text comes first; without one, a status such as 404 is reported
        // as "HTTP 404".
        if (result.Error is not null || result.StatusCode >= 400)
        {
            onErr?.Invoke(result.Error ?? "HTTP " + result.StatusCode.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        var envelope = Json.Read<Envelope>(result.Text, out var unreadable);
        if (unreadable is not null)
        {
            onErr?.Invoke(unreadable);
            yield break;
        }
        // JSON that can be read still fails here when success is false or data is null, and gives
        // InvalidReply.
        if (envelope is { success: true, data: { } info })
            onOk?.Invoke(info);
        else
            onErr?.Invoke(InvalidReply);
    }

    private static async Task Send(Action<HttpResult> done)
    {
        var engine = GameEngine.Current;
        if (!Uri.TryCreate(ApiBaseAddress.Current + Path, UriKind.Absolute, out var url))
        {
            done(HttpResult.Failure("no server address"));
            return;
        }
        done(await engine.Platform.Http.SendAsync(new HttpRequestMessageSpec { Url = url, Timeout = TimeSpan.FromSeconds(8) }));
    }

    /// <summary>
    /// The lower-case names must match the reply exactly, because the JSON reader is case-sensitive
    /// and applies no naming policy.
    /// </summary>
    public sealed class Envelope
    {
        public bool success { get; set; }

        public VersionInfo? data { get; set; }
    }
}
