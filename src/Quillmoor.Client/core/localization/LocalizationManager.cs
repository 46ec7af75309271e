/*
 * Answers text lookups by key from a table loaded in InitAsync, which also restores the stored
 * language and registers the manager. Each lookup reads the current language, so a switch shows in
 * the next Get without a reload. SetLanguage changes the field, saves the choice and then tells
 * listeners by three routes: the OnLanguageChanged event, UiText and the local hub. A non-empty
 * key that finds no text comes back in brackets instead of throwing, so the gap shows on screen.
 */
using System.Globalization;
using Quillmoor.Core.Events;
using Quillmoor.Core.Services;
using Quillmoor.Core.UI;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Core.Localization;

public record struct LanguageChangedEvent(LocalizationLanguage OldLanguage, LocalizationLanguage NewLanguage, DateTime ChangedAtUtc);

public record struct MissingTranslationEvent(string Key, LocalizationLanguage Language, DateTime OccurredAtUtc);

/// <summary>Loads the string table and answers lookups in the current language (Persian unless the stored language says English).</summary>
public sealed class LocalizationManager : IModule
{
    public const string DatabaseResourcePath = "Localization/LocalizationDatabase";
    public const string PrefLanguageKey = "settings.language";

    private readonly EventHub _localEvents = new("Localization");
    private LocalizationDatabase? _database;
    private LocalizationLanguage _currentLanguage = LocalizationLanguage.Persian;

    public string ModuleName => "Localization";

    public int InitOrder => 5;

    public LocalizationLanguage CurrentLanguage => _currentLanguage;

    public LocalizationDatabase? Database => _database;

    /// <summary>
    /// Stays false when the load failed, although the manager is registered all the same; callers
    /// that need real texts have to check it.
    /// </summary>
    public bool IsReady => _database is not null;

    public event Action<LocalizationLanguage>? OnLanguageChanged;

    public Task InitAsync()
    {
        var engine = GameEngine.Current;
        Log.Info("[LocalizationManager] Initializing...");
        try
        {
            // An absent resource gives null here, while malformed JSON throws and is caught below.
            // Both end as a null table, so boot goes on and Get answers with bracketed keys.
            _database = engine.Resources.LoadText(DatabaseResourcePath) is { } json ? LocalizationDatabase.Parse(json) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            _database = null;
        }
        if (_database is null)
            Log.Error("[LocalizationManager] Database not found at Resources/" + DatabaseResourcePath);
        // The match is exact: "en" gives English, while an absent value or "EN" gives Persian. The
        // field is set directly, so no language event is raised at boot.
        _currentLanguage = engine.Preferences.GetString(PrefLanguageKey, "fa") == "en" ? LocalizationLanguage.English : LocalizationLanguage.Persian;
        GameServices.Register(this);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[LocalizationManager] Ready. Language={0}, Keys={1}", _currentLanguage, _database?.AllKeys().Count() ?? 0));
        return Task.CompletedTask;
    }

    public void Dispose() => Log.Info("[LocalizationManager] Disposed");

    public bool Has(string key) => _database is not null && !string.IsNullOrEmpty(key) && _database.Has(key);

    public string Get(string key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (_database is null)
        {
            Log.Warning("[Localization] Database null, key=" + key);
            return "[" + key + "]";
        }
        var row = _database.Get(key);
        if (row is null)
        {
            ReportMissing(key);
            return "[MISSING:" + key + "]";
        }
        var text = row.Get(_currentLanguage.ToCode());
        // Only Persian falls back. A row with just en "Play" gives "Play" in Persian, but a row
        // with just fa gives "[EMPTY:key]" in English.
        if (string.IsNullOrEmpty(text) && _currentLanguage == LocalizationLanguage.Persian)
            text = row.en;
        if (!string.IsNullOrEmpty(text))
            return text;
        ReportMissing(key);
        return "[EMPTY:" + key + "]";
    }

    /// <summary>
    /// Looks the text up first, then fills its placeholders with the invariant culture, so numbers
    /// look the same on every device. If the text asks for more than was passed, such as {1} with
    /// one argument, the unformatted text is returned.
    /// </summary>
    public string Get(string key, params object?[] args)
    {
        var text = Get(key);
        if (string.IsNullOrEmpty(text))
            return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException e)
        {
            Log.Warning("[Localization] Format failed for '" + key + "': " + e.Message);
            return text;
        }
    }

    public void SetLanguage(LocalizationLanguage language)
    {
        if (language == _currentLanguage)
            return;
        var old = _currentLanguage;
        // Set before anything is notified, because handlers that call Get must already read the
        // new language.
        _currentLanguage = language;
        var engine = GameEngine.Current;
        engine.Preferences.SetString(PrefLanguageKey, language.ToCode());
        engine.Preferences.Save();
        OnLanguageChanged?.Invoke(language);
        UiText.NotifyLanguageChanged();
        _localEvents.Publish(new LanguageChangedEvent(old, language, engine.Time.UtcNow));
        Log.Info($"[Localization] Language changed: {old} → {language}");
    }

    public void ToggleLanguage() =>
        SetLanguage(_currentLanguage == LocalizationLanguage.Persian ? LocalizationLanguage.English : LocalizationLanguage.Persian);

    public void SubscribeLocal<T>(Action<T> handler) => _localEvents.Subscribe(handler);

    public void UnsubscribeLocal<T>(Action<T> handler) => _localEvents.Unsubscribe(handler);

    public void PublishLocal<T>(T record) => _localEvents.Publish(record);

    /// <summary>
    /// Serves both an absent row and a row without usable text. Repeated lookups of the same key
    /// are logged and published each time.
    /// </summary>
    private void ReportMissing(string key)
    {
        Log.Warning("[Localization] Missing key: " + key);
        _localEvents.Publish(new MissingTranslationEvent(key, _currentLanguage, GameEngine.Current.Time.UtcNow));
    }
}
