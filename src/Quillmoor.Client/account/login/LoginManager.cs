using System.Text.RegularExpressions;
using Quillmoor.Core.Services;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.UI.Controls;

/// <summary>
/// The sign-in scene: password sign-in, registration, the one-time code, and recovery of the password
/// and of the user name. Every successful sign-in saves the login and loads the boot scene again.
/// </summary>
public sealed partial class LoginManager : Component
{
    public enum OtpFlow
    {
        Register = 0,
        ResetPassword = 1,
        RecoverUsername = 2,
    }

    /// <summary>A step's plain reply: whether it was accepted, and the server's word on it.</summary>
    public sealed class BaseResponse
    {
        public bool success;
        public string? message;
    }

    private bool _isBusy;
    private string _pendingDisplayName = "";
    private string _pendingUsername = "";
    private string _pendingPhone = "";
    private string _pendingPassword = "";
    private string _pendingBirthDate = "";
    private int _pendingGender = 1;
    private OtpFlow _currentOtpFlow = OtpFlow.Register;
    private Routine? _countdown;

    public GameObject? LoginPanel { get; set; }
    public GameObject? RegisterPanel { get; set; }
    public GameObject? OtpPanel { get; set; }
    public GameObject? ForgotUsernamePanel { get; set; }
    public GameObject? ForgotPasswordPanel { get; set; }
    public GameObject? ResetPasswordPanel { get; set; }
    public InputField? LoginUsernameInput { get; set; }
    public InputField? LoginPasswordInput { get; set; }
    public InputField? RegisterPhoneInput { get; set; }
    public InputField? RegisterUsernameInput { get; set; }
    public InputField? RegisterDisplayNameInput { get; set; }
    public InputField? BirthYearInput { get; set; }
    public InputField? BirthMonthInput { get; set; }
    public InputField? BirthDayInput { get; set; }
    public InputField? RegisterPasswordInput { get; set; }
    public InputField? RegisterConfirmPasswordInput { get; set; }
    public Toggle? GenderMaleToggle { get; set; }
    public Toggle? GenderFemaleToggle { get; set; }
    public Label? CountdownText { get; set; }
    public InputField? OtpInput { get; set; }
    public Button? ResendButton { get; set; }
    public InputField? ForgotPhoneInput { get; set; }
    public InputField? ResetPasswordInput { get; set; }
    public InputField? ResetConfirmPasswordInput { get; set; }
    public InputField? ForgotUsernamePhoneInput { get; set; }

    /// <summary>The phone number the code panel is about, for its explanation line.</summary>
    public Label? OtpPhoneText { get; set; }

    public float resendTime { get; set; } = 60;

    public OtpFlow CurrentOtpFlow => _currentOtpFlow;

    public bool IsBusy => _isBusy;

    protected override void Start()
    {
        if (RegisterUsernameInput is not null)
            RegisterUsernameInput.ValueChanged += FilterRegisterUsername;
        if (LoginUsernameInput is not null)
            LoginUsernameInput.ValueChanged += FilterLoginUsername;
        Client()?.SetJwtToken("");
        ShowLoginPanel();
    }

    public void FilterRegisterUsername(string value) => Filter(RegisterUsernameInput, value);

    public void FilterLoginUsername(string value) => Filter(LoginUsernameInput, value);

    public void ShowLoginPanel()
    {
        Show(LoginPanel, LoginPanel, RegisterPanel, OtpPanel, ForgotUsernamePanel, ForgotPasswordPanel, ResetPasswordPanel);
        Focus(LoginUsernameInput);
    }

    public void ShowRegisterPanel()
    {
        Show(RegisterPanel, LoginPanel, RegisterPanel, OtpPanel, ForgotUsernamePanel, ForgotPasswordPanel, ResetPasswordPanel);
        Focus(RegisterDisplayNameInput);
    }

    public void ShowForgotUsernamePanel()
    {
        Show(ForgotUsernamePanel, LoginPanel, RegisterPanel, OtpPanel, ForgotUsernamePanel, ForgotPasswordPanel, ResetPasswordPanel);
        Focus(ForgotUsernamePhoneInput);
    }

    public void ShowForgotPasswordPanel()
    {
        Show(ForgotPasswordPanel, LoginPanel, RegisterPanel, OtpPanel, ResetPasswordPanel);
        Focus(ForgotPhoneInput);
    }

    public void ShowOtpPanel()
    {
        Show(OtpPanel, LoginPanel, RegisterPanel, OtpPanel, ForgotUsernamePanel, ForgotPasswordPanel, ResetPasswordPanel);
        Quillmoor.Core.UI.UiText.Set(OtpPhoneText, _pendingPhone);
        Focus(OtpInput);
        StartCountdown();
    }

    public void ShowResetPasswordPanel()
    {
        Show(ResetPasswordPanel, LoginPanel, RegisterPanel, OtpPanel, ForgotPasswordPanel);
        Focus(ResetPasswordInput);
    }

    public void OnBackToLogin()
    {
        ClearFields();
        OtpInput?.SetTextWithoutNotify("");
        ForgotPhoneInput?.SetTextWithoutNotify("");
        ShowLoginPanel();
    }

    public void OnBackToRegister()
    {
        ClearFields();
        ShowRegisterPanel();
    }

    public void OnBackFromOtp()
    {
        OtpInput?.SetTextWithoutNotify("");
        switch (_currentOtpFlow)
        {
            case OtpFlow.RecoverUsername: ShowForgotUsernamePanel(); break;
            case OtpFlow.ResetPassword: ShowForgotPasswordPanel(); break;
            default: ShowRegisterPanel(); break;
        }
    }

    public void EnterGame() => Engine.Scenes.LoadScene("BootScene");

    /// <summary>A screen that goes away mid-request is no longer busy and takes its busy overlay with it.</summary>
    protected override void OnDisable()
    {
        _isBusy = false;
        UiBlocker.Instance?.Release(this);
    }

    /// <summary>
    /// Runs one request of the screen. Each ends its own busy state on its normal roads; this is the road
    /// of a request that failed or was stopped midway, which would otherwise leave the buttons dead under
    /// the overlay.
    /// </summary>
    private System.Collections.IEnumerator Guarded(System.Collections.IEnumerator work)
    {
        var finished = false;
        try
        {
            yield return work;
            finished = true;
        }
        finally
        {
            if (!finished)
            {
                _isBusy = false;
                UiBlocker.Instance?.Release(this);
            }
        }
    }

    private void ClearFields()
    {
        foreach (var field in new[] { RegisterDisplayNameInput, RegisterUsernameInput, RegisterPhoneInput, RegisterPasswordInput,
            RegisterConfirmPasswordInput, BirthYearInput, BirthMonthInput, BirthDayInput, OtpInput })
            field?.SetTextWithoutNotify("");
    }

    private void Show(GameObject? shown, params GameObject?[] hidden)
    {
        ClearFields();
        foreach (var panel in hidden)
            panel?.SetActive(false);
        shown?.SetActive(true);
    }

    /// <summary>Gives the field the keyboard, or, while the popup is up, once the popup closes.</summary>
    private void Focus(InputField? field)
    {
        if (field is null || !field.GameObject.ActiveInHierarchy)
            return;
        if (PopupUI.Registered is { IsShown: true } popup)
            popup.ReturnFocusTo(field);
        else
            Engine.Ui.Focus(field);
    }

    private static void Filter(InputField? field, string value)
    {
        var kept = Regex.Replace(value ?? "", "[^a-zA-Z0-9._]", "");
        if (field is not null && kept != value)
            field.Text = kept;
    }

    private static ApiClient? Client() => GameServices.Get<ApiClient>() is { IsDestroyed: false } client ? client : null;
}
