/*
 * Gives a test engine real fonts: Install adds their bytes as resources, then assigns the roles
 * and the emoji fallback by the same paths. The assets folder is found by climbing from the test
 * binaries to the folder that holds Quillmoor.sln.
 */
using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Text;

namespace Quillmoor.Engine.Tests.Hosting;

/// <summary>The app's fonts from the repository's assets, read once and handed to each engine as packaged resources.</summary>
internal static class TestFonts
{
    public const string Body = "fonts/Vazirmatn-Regular.ttf";
    public const string Bold = "fonts/Vazirmatn-Bold.ttf";
    public const string Title = "fonts/Lalezar-Regular.ttf";
    public const string Emoji = "fonts/NotoColorEmoji.ttf";

    /// <summary>
    /// Lazy runs Read once even when several threads ask together. It also keeps an exception, so a
    /// failed read fails every later Install too.
    /// </summary>
    private static readonly Lazy<Dictionary<string, byte[]>> Files = new(Read);

    public static void Install(GameEngine engine)
    {
        // Every engine is handed the same arrays, so their contents must not be changed.
        foreach (var (path, bytes) in Files.Value)
            engine.Resources.Add(path, bytes);
        var fonts = engine.Ui.Fonts;
        fonts.SetRole(FontRole.Body, Body);
        fonts.SetRole(FontRole.Bold, Bold);
        fonts.SetRole(FontRole.Title, Title);
        fonts.AddFallback(Emoji);
    }

    private static Dictionary<string, byte[]> Read()
    {
        var folder = Path.Combine(RepositoryRoot(), "assets");
        return new[] { Body, Bold, Title, Emoji }.ToDictionary(p => p, p => File.ReadAllBytes(Path.Combine(folder, p)));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quillmoor.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The tests run outside the repository; the fonts in assets/fonts cannot be found.");
    }
}
