/*
 * Makes a new room per call, all sharing one options record, created here when none is given.
 */
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Voice.Relay;

public sealed class RelayVoiceRoomFactory(RelayVoiceRoomOptions? options = null) : IVoiceRoomFactory
{
    private readonly RelayVoiceRoomOptions _options = options ?? new RelayVoiceRoomOptions();

    public IVoiceRoom CreateRoom() => new RelayVoiceRoom(_options);
}
