using System.Numerics;
using Quillmoor.Engine.Resources;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Engine.UI.Input;
using SkiaSharp;

namespace Quillmoor.Lobby.UI;

/// <summary>
/// One cafe seat: the chair turned to its table and, over it, the occupant's avatar, name, ping,
/// counts, marks, speaking bars and short reaction overlays. Every reference may be missing; each
/// operation then skips only that element.
/// </summary>
public sealed partial class LobbySeatUi : Component, IPointerClickHandler, Quillmoor.Modules.Lobby.ISeatWidget
{
    private int _seatNumber;
    private long _occupantPlayerId;
    private bool _isLocked;
    private Action<int, Vector2>? _onSeatClickedCallback;

    public Label? txtSeatNumber { get; set; }

    public Label? txtPlayerName { get; set; }

    public Label? txtGameSeatBadge { get; set; }

    public Image? imgGameSeatBadgeFrame { get; set; }

    public Label? txtPing { get; set; }

    public GameObject? badgeRoot { get; set; }

    public Image? badgeFrameImage { get; set; }

    public Label? txtBadge { get; set; }

    public Sprite? badgeFrameSpriteOverride { get; set; }

    public SKColor badgeTextColorOverride { get; set; } = SKColors.Black;

    /// <summary>When set, the badge label takes dark ink on a light server colour and light ink on a dark one,
    /// so that any colour the server sends stays readable.</summary>
    public bool badgeTextFollowsBackground { get; set; }

    public GameObject? chairRoot { get; set; }

    public Image? imgChair { get; set; }

    public GameObject? occupantRoot { get; set; }

    public Image? imgAvatarBg { get; set; }

    public Image? imgPlayerAvatar { get; set; }

    public Image? imgPlayerFrame { get; set; }

    public Sprite? defaultEmptyAvatar { get; set; }

    public GameObject? imgHostCrown { get; set; }

    public GameObject? imgGodBadge { get; set; }

    public GameObject? imgSpeakerIndicator { get; set; }

    public GameObject? imgReadyCheck { get; set; }

    public GameObject? imgLockedState { get; set; }

    public GameObject? imgDisconnected { get; set; }

    public int speakBarCount { get; set; } = 8;

    /// <summary>Tint of a bar drawn without a sprite; the bars made here carry a white sprite and stay white.</summary>
    public SKColor speakBarColor { get; set; } = Theme.Palette.FromFloats(0.3f, 0.9f, 1f, 0.9f);

    public float barMin { get; set; } = 0.25f;

    public float barMax { get; set; } = 0.75f;

    public float barLength { get; set; } = 22;

    public GameObject? reactionRoot { get; set; }

    public Image? imgReaction { get; set; }

    public Sprite? spriteLike { get; set; }

    public Sprite? spriteDislike { get; set; }

    public Sprite? spriteEmojiDefault { get; set; }

    public Label? txtLikeCount { get; set; }

    public Label? txtDislikeCount { get; set; }

    public GameObject? imgNamePlate { get; set; }

    public GameObject? imgPingFrame { get; set; }

    public GameObject? imgReserved { get; set; }

    public GameObject? micPermitRoot { get; set; }

    public Button? btnSeatClick { get; set; }

    /// <summary>The seat's number, 1 to 19, as the seat map gave it.</summary>
    public int SeatNumber => _seatNumber;

    public bool HasOccupant => _occupantPlayerId > 0;

    public long GetOccupantId() => _occupantPlayerId;

    public bool IsLocked() => _isLocked;

    protected override void Awake()
    {
        txtGameSeatBadge ??= FindChildByName<Label>("txtGameSeatBadge") ?? FindChildByName<Label>("GameSeatBadge");
        imgGameSeatBadgeFrame ??= FindChildByName<Image>("imgGameSeatBadgeFrame") ?? FindChildByName<Image>("GameSeatBadgeFrame");
        KeepBadgeNumberOnTop();
    }

    public void SetupSeat(int seatNum, Action<int, Vector2>? onSeatClickedCallback)
    {
        _seatNumber = seatNum;
        _onSeatClickedCallback = onSeatClickedCallback;
        if (txtSeatNumber is not null)
            txtSeatNumber.Text = seatNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetEmpty();

        var hit = GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        hit.Color = SKColors.White.WithAlpha(0);
        hit.RaycastTarget = true;

        if (btnSeatClick is not null)
        {
            btnSeatClick.RemoveAllListeners();
            btnSeatClick.AddListener(() => _onSeatClickedCallback?.Invoke(_seatNumber, Engine.Ui.PointerPosition));
        }
    }

    public void OnPointerClick(PointerEvent e) => _onSeatClickedCallback?.Invoke(_seatNumber, e.Position);

    /// <summary>Turns the chair (clockwise degrees; 0 faces up) and keeps the occupant upright.</summary>
    public void SetChairFacing(float degrees)
    {
        chairRoot ??= GameObject.Find("ChairRoot");
        occupantRoot ??= GameObject.Find("OccupantRoot");
        Rect.Rotation = 0;
        if ((chairRoot ?? imgChair?.GameObject) is { } chair)
            chair.Rect.Rotation = degrees;
        if (occupantRoot is not null)
            occupantRoot.Rect.Rotation = 0;
    }

    public void HideChairSeatNumber() => txtSeatNumber?.GameObject.SetActive(false);

    /// <summary>The first component of the type on the widget or under it, inactive ones included, whose object has this name (any case).</summary>
    public T? FindChildByName<T>(string name) where T : class
    {
        foreach (var candidate in GameObject.GetComponentsInChildren<T>(includeInactive: true))
        {
            if (candidate is Component component && string.Equals(component.GameObject.Name, name, StringComparison.OrdinalIgnoreCase))
                return candidate;
        }
        return null;
    }

    private void KeepBadgeNumberOnTop()
    {
        if (txtGameSeatBadge is null || imgGameSeatBadgeFrame is null)
            return;
        imgGameSeatBadgeFrame.GameObject.SetAsLastSibling();
        txtGameSeatBadge.GameObject.SetAsLastSibling();
    }
}
