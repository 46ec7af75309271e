using System.Collections;
using Quillmoor.Core.Errors;

public sealed partial class LoginManager
{
    public void OnForgotPasswordButton()
    {
        var phone = (ForgotPhoneInput?.Text ?? "").Trim();
        if (PhoneProblem(phone) is { } problem)
        {
            PopupHelper.Error(problem);
            return;
        }
        _pendingPhone = phone;
        _currentOtpFlow = OtpFlow.ResetPassword;
        StartRoutine(Guarded(SendRecoveryCode("/api/auth/password/send-otp", new SendCodeRequest { PhoneNumber = phone })));
    }

    public void OnForgotUsernameButton()
    {
        var phone = (ForgotUsernamePhoneInput?.Text ?? "").Trim();
        if (PhoneProblem(phone) is { } problem)
        {
            PopupHelper.Error(problem);
            return;
        }
        _pendingPhone = phone;
        _currentOtpFlow = OtpFlow.RecoverUsername;
        StartRoutine(Guarded(SendRecoveryCode("/api/auth/username/send-otp", new UsernameSendOtpRequest { PhoneNumber = phone })));
    }

    public void OnResetPasswordButton()
    {
        if (_isBusy)
            return;
        var password = ResetPasswordInput?.Text ?? "";
        var problem = password.Length == 0 ? LoginTexts.ResetEmpty
            : password.Length < 8 ? LoginTexts.ResetShort
            : password != (ResetConfirmPasswordInput?.Text ?? "") ? LoginTexts.PasswordsDiffer
            : null;
        if (problem is not null)
        {
            PopupHelper.Error(problem);
            return;
        }
        StartRoutine(Guarded(ResetPassword(password)));
    }

    /// <summary>User-name recovery in the query form; its values are percent-encoded.</summary>
    public IEnumerator RecoverUsernameByQuery(string code)
    {
        if (Client() is not { } client)
            yield break;
        UiBlocker.Instance?.Show(LoginTexts.RecoveringUsername, this);
        var endpoint = "/api/auth/username/verify-otp?phoneNumber=" + Uri.EscapeDataString(_pendingPhone) + "&otp=" + Uri.EscapeDataString(code.Trim());
        string? reply = null, failure = null;
        yield return client.Post(endpoint, new { }, ok => reply = ok, error => failure = error);
        UiBlocker.Instance?.Hide();
        if (Refusal(failure, reply) is { } refused)
            refused();
        else
            ShowRecoveredUsername(reply);
    }

    private IEnumerator SendRecoveryCode<T>(string endpoint, T request)
    {
        if (Client() is not { } client)
            yield break;
        _isBusy = true;
        UiBlocker.Instance?.Show(LoginTexts.PleaseWait, this);
        string? reply = null, failure = null;
        yield return client.Post(endpoint, request, ok => reply = ok, error => failure = error);
        UiBlocker.Instance?.Hide();
        _isBusy = false;
        if (Refusal(failure, reply) is { } refused)
            refused();
        else
            ShowOtpPanel();
    }

    private IEnumerator ResetPassword(string password)
    {
        if (Client() is not { } client)
            yield break;
        _isBusy = true;
        UiBlocker.Instance?.Show(LoginTexts.ChangingPassword, this);
        string? reply = null, failure = null;
        yield return client.Post("/api/auth/password/reset", new ResetPasswordRequest { PhoneNumber = _pendingPhone, NewPassword = password },
            ok => reply = ok, error => failure = error);
        UiBlocker.Instance?.Hide();
        _isBusy = false;
        if (Refusal(failure, reply) is { } refused)
        {
            refused();
            yield break;
        }
        PopupHelper.Success(LoginTexts.PasswordChanged);
        ShowLoginPanel();
    }
}
