/*
 * Value records for settings tab and panel changes, compared by content and stamped with a time.
 */
namespace Quillmoor.Modules.Settings;

public record struct SettingsTabChangedEvent(string? TabName, DateTime ChangedAtUtc);

public record struct SettingsPanelOpenedEvent(DateTime OpenedAtUtc);

public record struct SettingsPanelClosedEvent(DateTime ClosedAtUtc);
