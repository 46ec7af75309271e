/*
 * Gives callers a fresh room for each connection, as a room connects only once.
 */
namespace Quillmoor.Voice.Rooms;

public interface IVoiceRoomFactory
{
    IVoiceRoom CreateRoom();
}
