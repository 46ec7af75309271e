using Quillmoor.Engine.Runtime;

namespace Quillmoor.Lobby.UI;

/// <summary>The server section the player entered last, kept in the stored preferences.</summary>
public static class SelectedSection
{
    public const string NameKey = "SelectedServerName";
    public const string IdKey = "SelectedServerId";
    public const string UnknownName = "نامشخص";
    public const int DefaultId = 1;

    public static string Name
    {
        get
        {
            var preferences = GameEngine.Current.Preferences;
            return preferences.HasKey(NameKey) ? preferences.GetString(NameKey) : UnknownName;
        }
    }

    public static int Id => GameEngine.Current.Preferences.GetInt(IdKey, DefaultId);

    /// <summary>
    /// Makes the section a lobby belongs to the chosen one, when it is one of the sections, so that the
    /// list a room returns to names and lists that lobby's section however the room was reached.
    /// </summary>
    public static void StoreOf(long sectionId)
    {
        foreach (var section in ServerPanelBuilder.Sections)
        {
            if (section.Id == sectionId && (Id != section.Id || Name != section.Name))
                Store(section.Name, section.Id);
        }
    }

    /// <summary>Remembers the section and writes the preferences out at once.</summary>
    public static void Store(string name, int id)
    {
        var preferences = GameEngine.Current.Preferences;
        preferences.SetString(NameKey, name);
        preferences.SetInt(IdKey, id);
        preferences.Save();
    }
}
