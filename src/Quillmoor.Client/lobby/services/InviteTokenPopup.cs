using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.Services;

/// <summary>Shows each new invite token in the information popup and puts it on the clipboard, for the player to send on.</summary>
public sealed class InviteTokenPopup : Component
{
    public const string Message = "کد دعوت این لابی کپی شد؛ برای دوستانت بفرستش:";

    private InviteReportManager? _invites;

    protected override void Start()
    {
        _invites = GetComponent<InviteReportManager>();
        if (_invites is not null)
            _invites.OnInviteToken += Show;
    }

    protected override void OnDestroy()
    {
        if (_invites is not null)
            _invites.OnInviteToken -= Show;
    }

    private void Show(string token)
    {
        Engine.Platform.Clipboard.SetText(token);
        PopupHelper.Info(Message, token);
    }
}
