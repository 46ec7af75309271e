/// <summary>
/// Names the stages of a network link, numbered from offline upward.
/// </summary>
public enum NetLinkState
{
    Offline = 0,
    Connecting = 1,
    Syncing = 2,
    Online = 3,
}
