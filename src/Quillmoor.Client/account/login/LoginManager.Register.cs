using System.Collections;
using System.Globalization;
using Quillmoor.Core.Errors;
using Quillmoor.Core.Json;

public sealed partial class LoginManager
{
    public void OnRegisterButton()
    {
        var displayName = (RegisterDisplayNameInput?.Text ?? "").Trim();
        var username = (RegisterUsernameInput?.Text ?? "").Trim();
        var phone = (RegisterPhoneInput?.Text ?? "").Trim();
        var password = RegisterPasswordInput?.Text ?? "";
        var confirmation = RegisterConfirmPasswordInput?.Text ?? "";
        if (!Whole(BirthYearInput, out var year) || !Whole(BirthMonthInput, out var month) || !Whole(BirthDayInput, out var day))
        {
            PopupHelper.Error(LoginTexts.BirthNotNumber);
            return;
        }
        var thisYear = SolarHijriDate.YearOf(TimeZoneInfo.ConvertTimeFromUtc(Engine.Time.UtcNow, TimeZoneInfo.Local));
        var problem = year < SolarHijriDate.FirstYear || year > thisYear ? LoginTexts.BirthYearRange
            : !SolarHijriDate.IsValid(year, month, day) ? LoginTexts.BirthDateInvalid
            : displayName.Length == 0 || username.Length == 0 ? LoginTexts.NamesEmpty
            : username.Length < 4 ? LoginTexts.UsernameShort
            : PhoneProblem(phone)
            ?? (password.Length == 0 ? LoginTexts.NewPasswordChoose
            : password.Length < 8 ? LoginTexts.PasswordShort
            : password != confirmation ? LoginTexts.PasswordsDiffer
            : null);
        if (problem is not null)
        {
            PopupHelper.Error(problem);
            return;
        }
        (_pendingDisplayName, _pendingUsername, _pendingPhone, _pendingPassword) = (displayName, username, phone, password);
        _pendingBirthDate = SolarHijriDate.ToGregorianText(year, month, day);
        _pendingGender = GenderFemaleToggle is { IsOn: true } ? 2 : 1;
        _currentOtpFlow = OtpFlow.Register;
        StartRoutine(Guarded(Register()));
    }

    private IEnumerator Register()
    {
        if (_isBusy || Client() is not { } client)
            yield break;
        _isBusy = true;
        UiBlocker.Instance?.Show(LoginTexts.CheckingDetails, this);
        string? reply = null, failure = null;
        yield return client.Post("/api/auth/register/check", new RegisterCheckRequest { Username = _pendingUsername, PhoneNumber = _pendingPhone },
            ok => reply = ok, error => failure = error);
        if (Refusal(failure, reply) is { } refused)
        {
            UiBlocker.Instance?.Hide();
            refused();
            _isBusy = false;
            yield break;
        }
        failure = null;
        yield return client.Post("/api/auth/register/send-otp", new SendCodeRequest { PhoneNumber = _pendingPhone }, _ => { }, error => failure = error);
        UiBlocker.Instance?.Hide();
        if (failure is not null)
        {
            ErrorCenter.ShowApiError(failure, ErrorSeverity.Error);
        }
        else
        {
            PopupHelper.Success(LoginTexts.CodeSent);
            ShowOtpPanel();
        }
        _isBusy = false;
    }

    /// <summary>The last step of registration: the credentials, which sign the new player in.</summary>
    private IEnumerator SetCredentials(ApiClient client)
    {
        string? reply = null, failure = null;
        yield return client.Post("/api/auth/register/set-credentials", new SetCredentialsRequest
        {
            PhoneNumber = _pendingPhone,
            Username = _pendingUsername,
            Password = _pendingPassword,
            DisplayName = _pendingDisplayName,
            BirthDate = _pendingBirthDate,
            Gender = _pendingGender,
            deviceInfo = DeviceModel(),
        }, ok => reply = ok, error => failure = error);
        UiBlocker.Instance?.Hide();
        if (Refusal(failure, reply) is { } refused)
        {
            refused();
            yield break;
        }
        var login = Json.Deserialize<ApiResponseLogin>(reply);
        if (login?.data is null)
            PopupHelper.Error(LoginTexts.Unreadable);
        else if (string.IsNullOrEmpty(login.data.accessToken))
            PopupHelper.Error(LoginTexts.NoToken);
        else
            SignedIn(client, login.data);
    }

    /// <summary>What a step shows when its request failed or its reply refused it; null when it may go on.</summary>
    private static Action? Refusal(string? failure, string? reply)
    {
        if (failure is not null)
            return () => ErrorCenter.ShowApiError(failure, ErrorSeverity.Error);
        return Replies.Judge(reply) switch
        {
            ReplyVerdict.Refused => () => ErrorCenter.ShowApiError(reply, ErrorSeverity.Error),
            ReplyVerdict.Unreadable => () => PopupHelper.Error(LoginTexts.Unreadable),
            _ => null,
        };
    }

    private static string? PhoneProblem(string phone) =>
        phone.Length == 0 ? LoginTexts.PhoneEmpty
        : phone.Length != 11 || !phone.StartsWith("09", StringComparison.Ordinal) ? LoginTexts.PhoneInvalid
        : null;

    private static bool Whole(Quillmoor.Engine.UI.Controls.InputField? field, out int value) =>
        int.TryParse((field?.Text ?? "").Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
