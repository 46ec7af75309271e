using Quillmoor.Core.Services;
using Quillmoor.Engine.Runtime;
using Quillmoor.Voice.Relay;
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Lobby.Services;

/// <summary>
/// Where voice rooms come from: an <see cref="IVoiceRoomFactory"/> registered in the service locator
/// when there is one, else the relay's client on the engine's clock.
/// </summary>
public static class VoiceRoomClient
{
    public static IVoiceRoom CreateRoom()
    {
        if (GameServices.Get<IVoiceRoomFactory>(silent: true) is { } registered)
            return registered.CreateRoom();
        var slot = GameEngine.Current.State.Get<Slot>();
        slot.Factory ??= DefaultFactory(GameEngine.Current);
        return slot.Factory.CreateRoom();
    }

    private static RelayVoiceRoomFactory DefaultFactory(GameEngine engine)
    {
        // The room writes from its own threads, where no engine is current.
        var log = engine.Log;
        return new RelayVoiceRoomFactory(new RelayVoiceRoomOptions
        {
            Time = new EngineClockTime(engine.Platform.Clock),
            // Voice keeps the address rule of REST and the lobby socket.
            Network = engine.Platform.Network,
            Log = line => log.Warning(line),
            Fault = (line, error) => log.Exception(line, error),
            EventQueued = engine.Platform.Wake.Wake,
        });
    }

    private sealed class Slot
    {
        public RelayVoiceRoomFactory? Factory { get; set; }
    }
}
