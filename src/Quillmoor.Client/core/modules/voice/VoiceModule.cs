/*
 * Brings the voice area up and down: InitAsync switches VoiceBridge on and then publishes the
 * module, and Dispose switches the bridge off.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;

namespace Quillmoor.Modules.Voice;

/// <summary>The voice area's module: switches its bridge on and publishes the module.</summary>
public sealed class VoiceModule : IModule
{
    public string ModuleName => "Voice";

    /// <summary>
    /// Sorts after the settings module's 10 and the shop module's 50.
    /// </summary>
    public int InitOrder => 55;

    public Task InitAsync()
    {
        Log.Info("[VoiceModule] Initializing...");
        VoiceBridge.Init();
        GameServices.Register(this);
        Log.Info("[VoiceModule] Initialized + Registered in GameServices");
        return Task.CompletedTask;
    }

    public void Dispose()
    {
        VoiceBridge.Dispose();
        Log.Info("[VoiceModule] Disposed");
    }
}
