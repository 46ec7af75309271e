/*
 * Checks the two registries the app starts from: ModuleRegistry, which sorts modules by InitOrder
 * and initialises them once, and GameServices, which finds a service by its type. Probe is a
 * module that records its own initialisation, so the order of calls can be read from a shared
 * list; Marker is an empty component to look for in the scene.
 */
using Quillmoor.Core.Services;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Scenes;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Core;

public sealed class ServiceRegistryTests
{
    [Fact]
    public void Modules_initialise_once_in_ascending_order_and_a_failing_one_is_skipped()
    {
        using var app = new TestApp();
        app.ExpectError("[ModuleRegistry] Broken init failed: System.InvalidOperationException");
        var calls = new List<string>();
        var lobby = new Probe("Lobby", 70, calls);
        ModuleRegistry.Register(lobby);
        ModuleRegistry.Register(new Probe("Localization", 5, calls));
        ModuleRegistry.Register(new Probe("Broken", 45, calls, fails: true));
        ModuleRegistry.Register(new Probe("Audio", 20, calls));
        // Registering the same module again, or null, adds nothing: the final list has one entry
        // of order 70.
        ModuleRegistry.Register(lobby);
        ModuleRegistry.Register(null);

        var first = ModuleRegistry.InitAllAsync();
        // Late sorts to the front of the list with order 1 but is not initialised, as the second
        // InitAllAsync does not run the modules again.
        ModuleRegistry.Register(new Probe("Late", 1, calls));
        var second = ModuleRegistry.InitAllAsync();

        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.Equal(["Localization", "Audio", "Broken", "Lobby"], calls);
        Assert.True(ModuleRegistry.IsInitialized);
        Assert.Equal([1, 5, 20, 45, 70], ModuleRegistry.Modules.Select(m => m.InitOrder));
    }

    [Fact]
    public void A_missed_component_is_found_in_the_scene_even_inactive_and_remembered()
    {
        using var app = new TestApp();
        var host = new GameObject(app.Engine, "Hidden");
        var component = host.AddComponent<Marker>();
        host.SetActive(false);

        // Has looks only at what is registered, while Get searches the scene as well and keeps
        // what it finds; that is why Has turns true after it.
        Assert.False(GameServices.Has<Marker>());
        Assert.Same(component, GameServices.Get<Marker>());
        Assert.True(GameServices.Has<Marker>());
        GameServices.Register<Marker>(null);
        Assert.Same(component, GameServices.Get<Marker>());
    }

    [Fact]
    public void A_miss_warns_with_the_type_name_unless_silent()
    {
        using var app = new TestApp();
        // The silent lookup comes first, so that the log can be checked before the next one writes
        // its warning.
        Assert.Null(GameServices.Get<Probe>(silent: true));
        Assert.DoesNotContain(app.Engine.Log.Recent, e => e.Message.StartsWith("[GameServices] Not found", StringComparison.Ordinal));
        Assert.Null(GameServices.Get<Probe>());
        Assert.Single(app.Engine.Log.Recent, e => e.Level == LogLevel.Warning && e.Message == "[GameServices] Not found: Probe");
        Assert.Throws<InvalidOperationException>(GameServices.GetOrThrow<Probe>);
    }

    private sealed class Marker : Component;

    /// <summary>
    /// The name is recorded before the failure, which is why Broken appears among the calls. The
    /// exception is thrown straight from InitAsync and not returned in a failed task, so the
    /// registry has to catch it around the call itself.
    /// </summary>
    private sealed class Probe(string name, int order, List<string> calls, bool fails = false) : IModule
    {
        public string ModuleName => name;

        public int InitOrder => order;

        public Task InitAsync()
        {
            calls.Add(name);
            return fails ? throw new InvalidOperationException("no table") : Task.CompletedTask;
        }

        public void Dispose()
        {
        }
    }
}
