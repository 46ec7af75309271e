using Quillmoor.Core.Services;
using Quillmoor.Lobby.Core;

namespace Quillmoor.Lobby.UI;

public sealed partial class CafeSpawnThemeApplier
{
    /// <summary>Paints the last designs again, or, before the first, the lobby state's.</summary>
    public void ApplyFromState()
    {
        if (_hasLast)
        {
            Apply(_lastBg, _lastSeat, _lastTable, _lastHost);
            return;
        }
        if (GameServices.Get<LobbySessionManager>(silent: true)?.State is { } state)
            Apply(state.BackgroundSkin, state.SeatDesign, state.TableDesign, state.HostTableDesign);
    }
}
