namespace Quillmoor.Client.Tests.Lobby;

public sealed class SessionModelTests
{
    private const int Seeds = 16;
    private const int StepsPerSeed = 250;

    /// <summary>
    /// After every step of thousands: the state names a lobby only if the player joined it and has not
    /// left it since; no frame on an account's socket carries another account's token or lobby; the room
    /// is on screen exactly when the state names a lobby; at most one rejoin runs. A failure names its
    /// seed and steps.
    /// </summary>
    [Fact]
    public void Random_joins_leaves_kicks_logouts_sign_ins_drops_and_replies_keep_the_session_in_one_life()
    {
        var steps = 0;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var model = new SessionModel(seed);
            steps += model.Run(StepsPerSeed);
        }
        Assert.Equal(Seeds * StepsPerSeed, steps);
    }
}
