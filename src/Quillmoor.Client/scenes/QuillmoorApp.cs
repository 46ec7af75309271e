using Quillmoor.Engine.Runtime;
using Quillmoor.Engine.Text;
using Quillmoor.Theme;

namespace Quillmoor.Scenes;

/// <summary>Makes a bare engine into the app: packaged resources, faces, the backdrop and the scenes.</summary>
public static class QuillmoorApp
{
    public const string FirstScene = "BootScene";

    public static void Configure(GameEngine engine)
    {
        engine.Resources.AddAssembly(typeof(QuillmoorApp).Assembly);
        var fonts = engine.Ui.Fonts;
        fonts.SetRole(FontRole.Body, "fonts/Vazirmatn-Regular.ttf");
        fonts.SetRole(FontRole.Bold, "fonts/Vazirmatn-Bold.ttf");
        fonts.SetRole(FontRole.Title, "fonts/Lalezar-Regular.ttf");
        fonts.SetRole(FontRole.Code, "fonts/DejaVuSansMono.ttf");
        fonts.AddFallback("fonts/NotoColorEmoji.ttf");
        engine.Ui.RightToLeft = true;
        engine.Ui.Text.DefaultRightToLeft = true;
        engine.Ui.BackdropColor = Palette.Backdrop;
        engine.Ui.Backdrop = engine.Resources.LoadSprite("Backgrounds/wide");
        SceneCatalog.RegisterAll(engine);
    }

    /// <summary>Configures the engine and loads the first scene (or the one asked for).</summary>
    public static void Start(GameEngine engine, string? scene = null)
    {
        Configure(engine);
        engine.Scenes.LoadScene(scene ?? FirstScene);
    }
}
