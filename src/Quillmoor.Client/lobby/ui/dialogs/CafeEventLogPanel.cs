using System.Globalization;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Lobby.Network;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// One line per lobby happening (joins, leaves, host changes, kicks, seat changes), oldest first and
/// at most <see cref="maxLines"/>. It records while its object is active, so the room keeps it on an
/// object that lives as long as the room is open, whether or not the list is showing.
/// </summary>
public sealed class CafeEventLogPanel : Component
{
    public const string Joined = " وارد شد";
    public const string Left = "خروج ";
    public const string NewHost = "میزبان جدید ";
    public const string Kick = "اخراج: ";
    public const string Seat = "صندلی ";

    public GameObject? listRoot { get; set; }

    /// <summary>Makes one line under a parent; the line's first label below it gets the text.</summary>
    public Func<GameObject, GameObject>? lineTemplate { get; set; }

    public int maxLines { get; set; } = 40;

    /// <summary>Shown while the log has no line.</summary>
    public GameObject? emptyState { get; set; }

    /// <summary>Follows the newest line when set.</summary>
    public ScrollView? scrollView { get; set; }

    public int LineCount => listRoot?.Children.Count ?? 0;

    protected override void OnEnable()
    {
        Listen(true);
        ShowEmptyState();
    }

    protected override void OnDisable() => Listen(false);

    /// <summary>The five lobby records the log writes, switched on and off together with the panel's object.</summary>
    private void Listen(bool on)
    {
        LobbyLocalEvents.Listen<LobbyEvents.MemberJoined>(OnJoin, on);
        LobbyLocalEvents.Listen<LobbyEvents.MemberLeft>(OnLeft, on);
        LobbyLocalEvents.Listen<LobbyEvents.HostTransferred>(OnHost, on);
        LobbyLocalEvents.Listen<LobbyEvents.Kicked>(OnKick, on);
        LobbyLocalEvents.Listen<LobbyEvents.SeatChanged>(OnSeat, on);
    }

    public void Add(string? line)
    {
        if (listRoot is null || lineTemplate is null)
            return;
        var row = lineTemplate(listRoot);
        row.SetParent(listRoot);
        UiText.Set(row.GetComponentInChildren<Label>(includeInactive: true), line);
        while (listRoot.Children.Count > Math.Max(0, maxLines))
            RoomObjects.Remove(listRoot.Children[0]);
        ShowEmptyState();
        if (scrollView is not null && scrollView.IsActiveAndEnabled)
            scrollView.ScrollToEnd();
    }

    public void OnJoin(LobbyEvents.MemberJoined e) => Add(RoomNames.Joining(e.Member) + Joined);

    public void OnLeft(LobbyEvents.MemberLeft e) => Add(Left + Digits(e.PlayerId));

    public void OnHost(LobbyEvents.HostTransferred e) => Add(NewHost + Digits(e.NewHostId));

    /// <summary>The reason is the server's kind of removal; the two kinds it names read in Persian.</summary>
    public void OnKick(LobbyEvents.Kicked e) => Add(Kick + e.Reason switch
    {
        "kick" => "به دستور سازنده",
        "ban" => "محرومیت از لابی",
        _ => e.Reason,
    });

    public void OnSeat(LobbyEvents.SeatChanged e) => Add(Seat + Digits(e.SeatNumber));

    private static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowEmptyState() => emptyState?.SetActive(LineCount == 0);
}
