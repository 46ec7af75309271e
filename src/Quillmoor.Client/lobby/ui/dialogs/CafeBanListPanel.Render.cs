using System.Globalization;
using System.Text.Json.Nodes;
using Quillmoor.Core.Json;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

// Drawing a reply, read leniently: every key is optional.
public sealed partial class CafeBanListPanel
{
    public const string NoReply = "خطا در دریافت لیست.";
    public const string UnknownError = "خطای ناشناخته";
    public const string NoBans = "هیچ بنی در این لابی نیست.";
    public const string NotReady = "پنل لیست بن آماده نیست.";
    public const string Permanent = "دائم";
    public const string Expired = "منقضی";

    /// <summary>An expiry that is given but cannot be read: the ban is not taken for permanent.</summary>
    public const string UnknownExpiry = "نامشخص";
    public const string Minutes = "{0} دقیقه";
    public const string Hours = "{0} ساعت";
    public const string Days = "{0} روز";

    public void Render(JsonObject? reply)
    {
        ClearRows();
        if (reply is null)
        {
            ShowEmpty(NoReply);
            return;
        }
        if (reply.Has("success") && !reply.Member("success").AsBool())
        {
            ShowEmpty(CafeErrorPresenter.Resolve(LobbyRefusal.CodeOf(reply), LobbyRefusal.MessageOf(reply) ?? UnknownError));
            return;
        }
        var container = reply.Has("data")
            ? reply.Member("data") as JsonObject ?? throw new FormatException("The ban list's data is no object.")
            : reply;
        if (container.Member("items") is not JsonArray items || items.OfType<JsonObject>().ToList() is not { Count: > 0 } bans)
        {
            ShowEmpty(NoBans);
            return;
        }
        HideEmpty();
        if (rowTemplate is null || listRoot is null)
        {
            Log.Error($"[BanList] Cannot draw rows: rowTemplate={rowTemplate is not null} listRoot={listRoot is not null}");
            ShowEmpty(NotReady);
            return;
        }
        foreach (var ban in bans)
        {
            var name = ban.Has("displayName") ? ban.Member("displayName").AsText() ?? "" : "?";
            var row = rowTemplate(listRoot);
            row.SetActive(true);
            var view = row.GetComponent<CafeBanRow>() ?? row.AddComponent<CafeBanRow>();
            view.Setup(ban.Member("banId").AsLong(), ban.Member("playerId").AsLong(), name, null,
                ban.Member("reason").AsText(), ExpiryOf(ban.Member("expiresAt")), OnUnbanRequested);
            _rows.Add(row);
        }
    }

    /// <summary>Absent or null is permanent; a value that reads as no time is unknown.</summary>
    private static string ExpiryOf(JsonNode? expiresAt) => expiresAt is null ? Permanent
        : expiresAt.AsDate() is { } at ? FormatExpiry(at) : UnknownExpiry;

    /// <summary>
    /// The time left in minutes, hours or days, each rounded to the nearest and the unit chosen by the
    /// rounded count: a ban read a few seconds after it was made for a day reads a day, not 23 hours.
    /// </summary>
    public static string FormatExpiry(DateTime? expiresAt)
    {
        if (expiresAt is not { } at)
            return Permanent;
        var left = at.ToUniversalTime() - GameEngine.Current.Time.UtcNow;
        if (left.TotalSeconds <= 0)
            return Expired;
        if (Nearest(left.TotalMinutes) < 60)
            return Format(Minutes, Math.Max(1, Nearest(left.TotalMinutes)));
        return Nearest(left.TotalHours) < 24 ? Format(Hours, Nearest(left.TotalHours)) : Format(Days, Nearest(left.TotalDays));
    }

    private static long Nearest(double count) => (long)Math.Round(count, MidpointRounding.AwayFromZero);

    private static string Format(string template, long value) => string.Format(CultureInfo.InvariantCulture, template, UiText.Number(value));
}
