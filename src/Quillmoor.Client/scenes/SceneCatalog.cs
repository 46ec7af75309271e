/*
 * Binds scene names to their build methods and lets the profile and cafe builders register
 * themselves. QuillmoorApp.Configure runs it first, so the names exist when Start loads a scene.
 */
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Scenes;

/// <summary>Every scene of the app by name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(GameEngine engine)
    {
        engine.Scenes.Register(QuillmoorApp.FirstScene, BootSceneBuilder.Build);
        engine.Scenes.Register(Bootstrapper.LoginScene, LoginSceneBuilder.Build);
        engine.Scenes.Register(Bootstrapper.MainMenuScene, MainMenuSceneBuilder.Build);
        ProfilePanelBuilder.Register(engine);
        CafeSceneBuilder.Register(engine);
        engine.Scenes.Register(VoiceTestSceneBuilder.SceneName, VoiceTestSceneBuilder.Build);
    }
}
