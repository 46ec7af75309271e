/*
 * Gives voice code fakes instead of real rooms: each room made carries the same local identity and
 * stays listed, so tests can reach it.
 */
using Quillmoor.Voice.Rooms;

namespace Quillmoor.Client.Tests.Voice.Support;

internal sealed class FakeVoiceRoomFactory(string localIdentity) : IVoiceRoomFactory
{
    public List<FakeVoiceRoom> Rooms { get; } = [];

    public FakeVoiceRoom Latest => Rooms.Count > 0 ? Rooms[^1] : throw new InvalidOperationException("No room was made.");

    public IVoiceRoom CreateRoom()
    {
        var room = new FakeVoiceRoom(localIdentity);
        Rooms.Add(room);
        return room;
    }
}
