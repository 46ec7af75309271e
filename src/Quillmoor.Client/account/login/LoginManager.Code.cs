using System.Collections;
using System.Globalization;
using Quillmoor.Core.Errors;
using Quillmoor.Core.Json;
using Quillmoor.Core.UI;

public sealed partial class LoginManager
{
    public void OnVerifyOtpButton()
    {
        if (_isBusy)
            return;
        var code = (OtpInput?.Text ?? "").Trim();
        if (code.Length == 0 || code.Length != 6)
        {
            PopupHelper.Error(code.Length == 0 ? LoginTexts.CodeEmpty : LoginTexts.CodeLength);
            return;
        }
        StartRoutine(Guarded(Verify(code)));
    }

    public void OnResendOtpButton()
    {
        if (_isBusy)
            return;
        StartRoutine(Guarded(Resend()));
    }

    private IEnumerator Verify(string code)
    {
        if (Client() is not { } client)
            yield break;
        _isBusy = true;
        UiBlocker.Instance?.Show(LoginTexts.PleaseWait, this);
        var endpoint = _currentOtpFlow switch
        {
            OtpFlow.RecoverUsername => "/api/auth/username/verify-otp",
            OtpFlow.ResetPassword => "/api/auth/password/verify-otp",
            _ => "/api/auth/register/verify-otp",
        };
        string? reply = null, failure = null;
        yield return client.Post(endpoint, new VerifyCodeRequest { PhoneNumber = _pendingPhone, Code = code }, ok => reply = ok, error => failure = error);
        if (_currentOtpFlow != OtpFlow.Register || failure is not null)
            UiBlocker.Instance?.Hide();
        if (failure is not null)
        {
            ErrorCenter.ShowApiError(failure, ErrorSeverity.Error);
        }
        else if (Replies.Judge(reply) != ReplyVerdict.Accepted)
        {
            UiBlocker.Instance?.Hide();
            if (Replies.Judge(reply) == ReplyVerdict.Unreadable)
                PopupHelper.Error(LoginTexts.Unreadable);
            else
                ErrorCenter.ShowApiError(Json.Deserialize<BaseResponse>(reply)?.message ?? reply, ErrorSeverity.Error);
        }
        else
        {
            switch (_currentOtpFlow)
            {
                case OtpFlow.RecoverUsername: ShowRecoveredUsername(reply); break;
                case OtpFlow.ResetPassword: ShowResetPasswordPanel(); break;
                default: yield return SetCredentials(client); break;
            }
        }
        _isBusy = false;
    }

    private void ShowRecoveredUsername(string? reply)
    {
        if (Json.Deserialize<ApiResponseUsername>(reply)?.data is { } data)
        {
            PopupHelper.Success(LoginTexts.YourUsername, data.username);
            ShowLoginPanel();
        }
        else
        {
            PopupHelper.Error(LoginTexts.Unreadable);
        }
    }

    private IEnumerator Resend()
    {
        if (Client() is not { } client)
            yield break;
        _isBusy = true;
        UiBlocker.Instance?.Show(LoginTexts.Resending, this);
        var endpoint = _currentOtpFlow switch
        {
            OtpFlow.RecoverUsername => "/api/auth/username/send-otp",
            OtpFlow.ResetPassword => "/api/auth/password/send-otp",
            _ => "/api/auth/register/send-otp",
        };
        var sent = false;
        yield return client.Post(endpoint, new SendCodeRequest { PhoneNumber = _pendingPhone }, _ => sent = true, _ => sent = false);
        UiBlocker.Instance?.Hide();
        _isBusy = false;
        if (sent)
            StartCountdown();
        else
            PopupHelper.Error(LoginTexts.ResendFailed);
    }

    private void StartCountdown()
    {
        StopRoutine(_countdown);
        _countdown = IsActiveAndEnabled ? StartRoutine(Countdown()) : null;
    }

    private IEnumerator Countdown()
    {
        if (ResendButton is not null)
            ResendButton.Interactable = false;
        for (var remaining = (double)resendTime; remaining > 0; remaining -= Engine.Time.DeltaTime)
        {
            UiText.Set(CountdownText, string.Format(CultureInfo.InvariantCulture, LoginTexts.Countdown, (int)Math.Ceiling(remaining)));
            yield return null;
        }
        UiText.Set(CountdownText, LoginTexts.CanResend);
        if (ResendButton is not null)
            ResendButton.Interactable = true;
    }
}
