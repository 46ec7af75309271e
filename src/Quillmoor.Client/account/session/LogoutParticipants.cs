using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

/// <summary>Who must end and forget their part of the account at logout. Participants join when they
/// are made and leave when they are destroyed; a failing one is logged and the others still run.</summary>
public static class LogoutParticipants
{
    private static List<ILogoutParticipant> All => GameEngine.Current.State.Get<Slot>().Participants;

    public static IReadOnlyList<ILogoutParticipant> Registered => All;

    public static void Register(ILogoutParticipant participant)
    {
        if (!All.Contains(participant))
            All.Add(participant);
    }

    public static void Unregister(ILogoutParticipant participant) => All.Remove(participant);

    public static void EndAll()
    {
        foreach (var participant in All.ToArray())
        {
            try
            {
                participant.EndSession();
            }
            catch (Exception e)
            {
                Log.Exception("[Logout] " + participant.GetType().Name + " failed to end its session: " + e.Message, e);
            }
        }
    }

    private sealed class Slot
    {
        public List<ILogoutParticipant> Participants { get; } = [];
    }
}
