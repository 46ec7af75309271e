/*
 * Holds the feature modules and drives their life cycle. Modules are registered first, then
 * InitAllAsync awaits them in ascending InitOrder, and DisposeAll takes them down in reverse and
 * empties the list. The list and the initialised flag live in the current engine's state. One
 * module's failure is logged and does not stop the others.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Runtime;

namespace Quillmoor.Core.Services;

/// <summary>The feature modules, kept sorted by order and initialised once, one after another.</summary>
public static class ModuleRegistry
{
    private static State Current => GameEngine.Current.State.Get<State>();

    public static IReadOnlyList<IModule> Modules => Current.Modules;

    public static bool IsInitialized => Current.Initialized;

    public static void Register(IModule? module)
    {
        var state = Current;
        // Duplicates are judged by reference: two instances of one module class are both kept.
        if (module is null || state.Modules.Any(m => ReferenceEquals(m, module)))
            return;
        state.Modules.Add(module);
        // List.Sort is not stable, so modules with equal InitOrder may run in either order.
        state.Modules.Sort((a, b) => a.InitOrder.CompareTo(b.InitOrder));
    }

    public static async Task InitAllAsync()
    {
        var state = Current;
        if (state.Initialized)
            return;
        var count = state.Modules.Count;
        for (var i = 0; i < state.Modules.Count; i++)
        {
            // The loop walks a live, sorted list, so an added module could shift the indexes. This
            // throw is outside the try: it reaches the caller and leaves Initialized false.
            if (state.Modules.Count != count)
                throw new InvalidOperationException("Modules were registered while they were being initialised.");
            var module = state.Modules[i];
            try
            {
                // A null task is turned into an exception here, so it is logged like any other
                // failed init.
                var task = module.InitAsync() ?? throw new InvalidOperationException("InitAsync returned no task.");
                await task;
            }
            catch (Exception e)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[ModuleRegistry] {0} init failed: {1}", module.ModuleName, e));
            }
        }
        state.Initialized = true;
    }

    public static void DisposeAll()
    {
        var state = Current;
        for (var i = state.Modules.Count - 1; i >= 0; i--)
        {
            var module = state.Modules[i];
            try
            {
                module.Dispose();
            }
            catch (Exception e)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[ModuleRegistry] {0} dispose failed: {1}", module.ModuleName, e));
            }
        }
        state.Modules.Clear();
        state.Initialized = false;
    }

    private sealed class State
    {
        public List<IModule> Modules { get; } = [];

        public bool Initialized { get; set; }
    }
}
