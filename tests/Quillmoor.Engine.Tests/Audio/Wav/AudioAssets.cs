/*
 * Finds the assets folder by climbing from the test's output folder to the solution file, then
 * loads the clip registry from it once, for all tests to share. Asset paths are relative to that
 * folder.
 */
using System.Text.Json;

namespace Quillmoor.Engine.Tests.Audio.Wav;

/// <summary>The committed audio assets and their registry, found from the test's own folder.</summary>
internal static class AudioAssets
{
    public const string RegistryFile = "Quillmoor/Audio/MainAudioRegistry.json";

    /// <summary>
    /// Must stay above Registry: static initializers run in textual order, and loading the registry
    /// already needs this folder.
    /// </summary>
    public static string AssetsFolder { get; } = FindAssets();

    public static IReadOnlyList<RegistryRow> Registry { get; } = LoadRegistry();

    public static string PathOf(string assetPath) => Path.Combine(AssetsFolder, assetPath);

    private static IReadOnlyList<RegistryRow> LoadRegistry()
    {
        using var file = File.OpenRead(PathOf(RegistryFile));
        // The web defaults match property names without regard to case, so camelCase JSON fills
        // the record's PascalCase members.
        var registry = JsonSerializer.Deserialize<RegistryDocument>(file, new JsonSerializerOptions(JsonSerializerDefaults.Web));
        return registry?.Entries ?? throw new InvalidDataException($"{RegistryFile} holds no entries.");
    }

    private static string FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Quillmoor.sln")))
            {
                return Path.Combine(folder.FullName, "assets");
            }
        }
        throw new DirectoryNotFoundException($"No Quillmoor.sln above {AppContext.BaseDirectory}.");
    }

    private sealed record RegistryDocument(RegistryRow[] Entries);
}
