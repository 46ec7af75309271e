/*
 * Drives scene loading through a TestHost: builders are registered by name, LoadScene asks for
 * one, and the load is seen after the next Step. Recorders and a counting routine show what ends
 * with the old scene and what lives on after DontDestroyOnLoad. The failure tests read the host's
 * logged errors and then check which scene is active.
 */
using System.Collections;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;

namespace Quillmoor.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_happens_at_the_next_frame_and_replaces_everything_but_persistent_objects()
    {
        using var host = new TestHost();
        var scenes = host.Engine.Scenes;
        var journal = new List<string>();
        Recorder? kept = null;
        scenes.Register("Lobby", _ =>
        {
            new GameObject("Room").AddComponent(new Recorder { Journal = journal, Label = "Room" });
            var service = new GameObject("Services");
            var socket = new GameObject("Socket", service);
            // Assigned when the builder runs, which is during the Step after LoadScene; until then
            // kept is null.
            kept = socket.AddComponent(new Recorder { Journal = journal, Label = "Socket" });
            // The mark is put on a child, not on its root. The asserts below expect it to keep its
            // parent Services, so the parent has to outlive the load as well.
            scenes.DontDestroyOnLoad(socket);
        });
        scenes.Register("Shop", _ => new GameObject("Counter").AddComponent(new Recorder { Journal = journal, Label = "Counter" }));
        var loaded = new List<string>();
        scenes.SceneLoaded += s => loaded.Add(s.Name);

        scenes.LoadScene("Lobby");
        // LoadScene has returned, but SceneLoaded has not been raised: the load waits for the
        // frame.
        Assert.Empty(loaded);
        host.Step();
        Assert.Equal("Lobby", scenes.Active.Name);
        journal.Clear();

        scenes.LoadScene("Shop");
        host.Step();

        Assert.Equal(["Lobby", "Shop"], loaded);
        Assert.Contains("Room.OnDestroy", journal);
        // The prefix covers both OnDisable and OnDestroy, so the persistent component must not
        // even be switched off during the change.
        Assert.DoesNotContain(journal, e => e.StartsWith("Socket.OnD", StringComparison.Ordinal));
        Assert.Contains("Counter.Awake", journal);
        Assert.True(kept.IsAlive());
        Assert.True(kept!.GameObject.Scene.IsPersistent);
        Assert.Equal("Services", kept.GameObject.Parent!.Name);
        Assert.Null(host.Ui.FindByName("Room"));
        Assert.NotNull(host.Ui.FindByName("Counter"));

        journal.Clear();
        host.Step();
        Assert.Contains("Socket.Update", journal);
    }

    [Fact]
    public void Routines_of_the_old_scene_end_with_it_and_persistent_ones_go_on()
    {
        using var host = new TestHost();
        var scenes = host.Engine.Scenes;
        var ticks = new Dictionary<string, int> { ["scene"] = 0, ["persistent"] = 0 };
        scenes.Register("First", _ =>
        {
            new GameObject("Local").AddComponent<Recorder>().StartRoutine(Count(ticks, "scene"));
            var keeper = new GameObject("Keeper");
            keeper.AddComponent<Recorder>().StartRoutine(Count(ticks, "persistent"));
            scenes.DontDestroyOnLoad(keeper);
        });
        scenes.Register("Second", _ => { });
        scenes.LoadScene("First");
        host.Step(3);

        scenes.LoadScene("Second");
        host.Step(3);

        // Four ticks in three frames: the routine runs to its first yield when started, then once
        // in each frame, the loading one included. The second load comes before routines run, so
        // the old scene's count stays at 4 while the persistent one reaches 4 + 3 = 7.
        Assert.Equal(4, ticks["scene"]);
        Assert.Equal(7, ticks["persistent"]);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_and_the_current_one_stays()
    {
        using var host = new TestHost();
        host.Engine.Scenes.Register("Known", _ => new GameObject("Here"));
        host.Engine.Scenes.LoadScene("Known");
        host.Step();

        host.Engine.Scenes.LoadScene("Nowhere");
        host.Step();

        // Single also proves that the failed request is reported once, and the message must name
        // the scene asked for.
        Assert.Contains("Nowhere", Assert.Single(host.TakeErrors()));
        Assert.Equal("Known", host.Engine.Scenes.Active.Name);
        Assert.NotNull(host.Ui.FindByName("Here"));
    }

    [Fact]
    public void A_scene_builder_that_throws_is_logged_and_the_engine_keeps_running()
    {
        using var host = new TestHost();
        host.Engine.Scenes.Register("Broken", _ =>
        {
            new GameObject("Half");
            throw new InvalidOperationException("builder failed");
        });

        host.Engine.Scenes.LoadScene("Broken");
        // The second frame shows that the engine still steps and that the failed build is not
        // tried again, since exactly one error is expected below.
        host.Step(2);

        Assert.Contains("builder failed", Assert.Single(host.TakeErrors()));
        // The new scene becomes active even though its builder threw; there is no return to an
        // earlier scene.
        Assert.Equal("Broken", host.Engine.Scenes.Active.Name);
    }

    private static IEnumerator Count(Dictionary<string, int> ticks, string key)
    {
        // Never finishes by itself, so a count that stands still means the engine dropped the
        // routine.
        while (true)
        {
            ticks[key]++;
            yield return null;
        }
    }
}
