/*
 * Builds the shared sections of a lobby form and hands back the controls through one
 * LobbyFormControls object. The settings builder creates that object, passes it with the same
 * parent to each section method, and then copies its contents into the form's controller. A
 * property stays null, and Skins and Timers stay empty, until the matching section has been built,
 * so they are read only after the section calls.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Text.Bidi;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;
using Quillmoor.Theme;

namespace Quillmoor.Lobby.UI;

/// <summary>The controls a lobby form is made of, as <see cref="LobbyFormParts"/> builds them.</summary>
public sealed record LobbyFormControls
{
    public Toggle? IsPrivate { get; set; }
    public InputField? Password { get; set; }
    public GameObject? ScenarioCardRoot { get; set; }
    public Func<GameObject, GameObject>? ScenarioCardTemplate { get; set; }
    public Label? ScenarioName { get; set; }
    public Label? ScenarioCapacity { get; set; }
    /// <summary>
    /// Read by position: the settings builder takes entry 0 as background, 1 as seat, 2 as table
    /// and 3 as host table, so a changed order would cross the sliders and a shorter array would
    /// throw.
    /// </summary>
    public (Slider Slider, Image Preview)[] Skins { get; set; } = [];
    public Toggle? Voice { get; set; }
    public Toggle? Chat { get; set; }
    public Toggle? Loop { get; set; }
    public Toggle? Approval { get; set; }
    /// <summary>
    /// Keyed by the Key of TimerFields. The settings builder indexes it directly, so renaming or
    /// dropping a key there throws KeyNotFoundException while the form is built.
    /// </summary>
    public Dictionary<string, InputField> Timers { get; } = [];
}

/// <summary>The sections both lobby forms share: privacy, scenario, skins with previews, switches and timers.</summary>
public static partial class LobbyFormParts
{
    public const string PrivacyTitle = "ورود به لابی";
    public const string PrivateSwitch = "لابی خصوصی با رمز";
    public const string PasswordHint = "رمز ۴ رقمی";
    public const string ScenarioTitle = "سناریو";
    public const string TalkTitle = "گفت‌وگو";
    public const string VoiceSwitch = "گفت‌وگوی صوتی";
    public const string ChatSwitch = "چت متنی";
    public const string LoopSwitch = "بازگشت به لابی پس از بازی";
    public const string ApprovalSwitch = "نشستن با تأیید سازنده";
    public const string TimersTitle = "زمان‌بندی (ثانیه)";

    /// <summary>The ten timers in the order shown: the key names the form's field, then the caption.</summary>
    public static IReadOnlyList<(string Key, string Caption)> TimerFields { get; } =
    [
        ("Intro", "معارفه"), ("Talk", "صحبت"), ("Challenge", "چالش"), ("Defense", "دفاع"), ("Voting", "رأی‌گیری"),
        ("LastWords", "حرف آخر"), ("Night", "شب"), ("VantorNight", "شب ونتورها"), ("CitizenNight", "شب شهروندان"), ("ChaosDay", "روز آشوب"),
    ];

    public static void Privacy(GameObject parent, LobbyFormControls controls)
    {
        var (card, _) = Kit.Section(parent, "PrivacySection", PrivacyTitle, "lock");
        controls.IsPrivate = Kit.Switch(card, "PrivateSwitch", PrivateSwitch);
        // No password rule is attached here; the settings controller adds LobbyPasswordInput to
        // the field in its Awake.
        controls.Password = Kit.Field(card, "inputPassword", PasswordHint, direction: BidiDirection.LeftToRight);
    }

    public static void Talk(GameObject parent, LobbyFormControls controls, bool approval)
    {
        var (card, _) = Kit.Section(parent, "TalkSection", TalkTitle, "message-square");
        controls.Voice = Kit.Switch(card, "VoiceSwitch", VoiceSwitch, on: true);
        controls.Chat = Kit.Switch(card, "ChatSwitch", ChatSwitch, on: true);
        controls.Loop = Kit.Switch(card, "LoopSwitch", LoopSwitch);
        // When skipped, Approval stays null, and the settings request then carries null for
        // approval.
        if (approval)
            controls.Approval = Kit.Switch(card, "ApprovalSwitch", ApprovalSwitch);
    }

    /// <summary>The ten timer fields, two to a row; <paramref name="hint"/> gives each its placeholder.</summary>
    public static void Timers(GameObject parent, LobbyFormControls controls, Func<string, string> hint)
    {
        var (card, _) = Kit.Section(parent, "TimersSection", TimersTitle, "clock");
        var grid = Kit.Grid(card, "TimerGrid", 2, Spacing.M, 156);
        foreach (var (key, caption) in TimerFields)
        {
            // Key "Talk" names the object "inputTalkTime". The limit still lets 999 be typed;
            // LobbyFormRules.ReadTimer later brings that down to 300.
            controls.Timers[key] = Kit.LabeledField(grid, "input" + key + "Time", caption, hint(key),
                InputContentType.IntegerNumber, BidiDirection.LeftToRight, limit: 3);
        }
    }
}
