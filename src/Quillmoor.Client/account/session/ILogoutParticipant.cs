/// <summary>
/// Something that holds state of the signed-in account beyond the saved login (the lobby socket,
/// voice, the saved lobby, the store's cache). At logout it must end that state and forget it, so
/// that nothing of one account reaches the next.
/// </summary>
public interface ILogoutParticipant
{
    void EndSession();
}
