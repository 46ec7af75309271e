/*
 * Carries the new connectivity or microphone state with its time.
 */
namespace Quillmoor.Modules.Permissions;

public record struct InternetAvailabilityChangedEvent(bool IsAvailable, DateTime ChangedAtUtc);

public record struct MicrophonePermissionChangedEvent(bool HasPermission, DateTime ChangedAtUtc);
