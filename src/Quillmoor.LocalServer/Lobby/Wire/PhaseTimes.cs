namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>The length of each game phase in seconds.</summary>
internal sealed record PhaseTimes(
    int IntroTime,
    int TalkTime,
    int ChallengeTime,
    int DefenseTime,
    int LastWordsTime,
    int VotingTime,
    int NightTime,
    int VantorNightTime,
    int CitizenNightTime,
    int ChaosDayTime)
{
    /// <summary>The create form's defaults.</summary>
    public static PhaseTimes Default { get; } = new(30, 50, 40, 30, 20, 30, 30, 30, 30, 45);

    public IEnumerable<int> All => [IntroTime, TalkTime, ChallengeTime, DefenseTime, LastWordsTime, VotingTime, NightTime, VantorNightTime, CitizenNightTime, ChaosDayTime];

    /// <summary>These lengths, with each 0 taken from <paramref name="fallback"/>.</summary>
    public PhaseTimes Or(PhaseTimes fallback) => new(
        Pick(IntroTime, fallback.IntroTime),
        Pick(TalkTime, fallback.TalkTime),
        Pick(ChallengeTime, fallback.ChallengeTime),
        Pick(DefenseTime, fallback.DefenseTime),
        Pick(LastWordsTime, fallback.LastWordsTime),
        Pick(VotingTime, fallback.VotingTime),
        Pick(NightTime, fallback.NightTime),
        Pick(VantorNightTime, fallback.VantorNightTime),
        Pick(CitizenNightTime, fallback.CitizenNightTime),
        Pick(ChaosDayTime, fallback.ChaosDayTime));

    private static int Pick(int value, int fallback) => value > 0 ? value : fallback;
}
