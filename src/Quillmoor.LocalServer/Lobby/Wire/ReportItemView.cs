namespace Quillmoor.LocalServer.Lobby.Wire;

/// <summary>One report of a lobby's report list.</summary>
internal sealed record ReportItemView(
    long ReportId,
    long ReporterId,
    string ReporterName,
    long TargetPlayerId,
    string TargetName,
    string Reason,
    DateTimeOffset CreatedAt);
