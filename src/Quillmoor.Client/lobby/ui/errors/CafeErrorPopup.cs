using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

/// <summary>The error presenter as the lobby session looks it up: the same popup under the general title.</summary>
public sealed class CafeErrorPopup : ICafeErrorPresenter
{
    public void Show(string? code, string? serverMessage) => CafeErrorPresenter.Show(code, serverMessage);
}
