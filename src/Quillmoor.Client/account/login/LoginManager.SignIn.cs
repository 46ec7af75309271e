using System.Collections;
using Quillmoor.Core.Errors;
using Quillmoor.Core.Json;

public sealed partial class LoginManager
{
    public void OnLoginButton()
    {
        if (_isBusy)
            return;
        _isBusy = true;
        var username = (LoginUsernameInput?.Text ?? "").Trim();
        var password = LoginPasswordInput?.Text ?? "";
        if (username.Length == 0 || password.Length == 0)
        {
            PopupHelper.Error(username.Length == 0 ? LoginTexts.UsernameEmpty : LoginTexts.PasswordEmpty);
            _isBusy = false;
            return;
        }
        StartRoutine(Guarded(SignIn(username, password)));
    }

    private IEnumerator SignIn(string username, string password)
    {
        if (Client() is not { } client)
        {
            _isBusy = false;
            yield break;
        }
        UiBlocker.Instance?.Show(LoginTexts.SigningIn, this);
        string? reply = null, failure = null;
        yield return client.Post("/api/auth/login", new LoginRequest { Username = username, Password = password, deviceInfo = DeviceModel() },
            ok => reply = ok, error => failure = error);
        UiBlocker.Instance?.Hide();
        _isBusy = false;
        if (failure is not null)
        {
            ErrorCenter.ShowApiError(failure, ErrorSeverity.Error);
            yield break;
        }
        var login = Json.Deserialize<ApiResponseLogin>(reply);
        if (login is null)
            PopupHelper.Error(LoginTexts.Unreadable);
        else if (!login.success)
            PopupHelper.Error(string.IsNullOrEmpty(login.message) ? LoginTexts.WrongCredentials : ApiErrorParser.GetMessage(login.message));
        else if (login.data is null)
            PopupHelper.Error(LoginTexts.NoData);
        else if (string.IsNullOrEmpty(login.data.accessToken))
            PopupHelper.Error(LoginTexts.NoToken);
        else
            SignedIn(client, login.data);
    }

    private void SignedIn(ApiClient client, LoginResponse data)
    {
        TokenManager.SaveLogin(data.accessToken, data.playerId, data.username);
        client.SetJwtToken(data.accessToken);
        _isBusy = false;
        EnterGame();
    }

    private string DeviceModel() => Engine.Platform.System.Device.Model;
}
