/// <summary>Where the boot stands. The server and account step runs only from <see cref="ReadyForServer"/>,
/// so that no second run starts beside it and none starts once the app is blocked.</summary>
public enum BootStage
{
    Starting,
    ReadyForServer,
    ServerAndAccount,
    Finished,
    Blocked,
}
