namespace Quillmoor.Lobby.Core;

/// <summary>
/// Shows a server error code as its Persian message in the popup. The lobby screens' presenter
/// registers itself in the service locator under this type; while none is, nothing is shown.
/// </summary>
public interface ICafeErrorPresenter
{
    /// <summary>The code's text, else the server's message when it has one, else a general failure text.</summary>
    void Show(string? code, string? serverMessage);
}
