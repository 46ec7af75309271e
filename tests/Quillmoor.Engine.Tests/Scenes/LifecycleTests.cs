/*
 * Checks when a component's callbacks run and when it counts as gone. Recorder components note
 * each callback, and Take hands over and clears the notes, so an assert covers only what happened
 * since the one before. AddComponent on an active object wakes the component at once, whereas
 * Start and the updates come with host.Step, and destruction waits until the end of a frame. Where
 * order between components matters, recorders write labelled entries to one shared journal.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;

namespace Quillmoor.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_order_from_creation_to_the_end_of_the_frame_that_destroys()
    {
        using var host = new TestHost();
        var thing = new GameObject("Thing");
        var recorder = thing.AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], recorder.Take());

        host.Step();
        Assert.Equal(["Start", "Update", "LateUpdate"], recorder.Take());

        GameObject.Destroy(thing);
        // Destroy only marks the object: until the frame ends it can still be found and still gets
        // its updates, as the next step shows.
        Assert.False(thing.IsDestroyed);
        Assert.Same(recorder, thing.GetComponent<Recorder>());

        host.Step();
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], recorder.Take());
        Assert.True(thing.IsDestroyed);

        host.Step();
        Assert.Empty(recorder.Take());
    }

    [Fact]
    public void Under_an_inactive_parent_nothing_wakes_until_the_parent_is_shown()
    {
        using var host = new TestHost();
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        var child = new GameObject("Child", parent);
        var recorder = child.AddComponent<Recorder>();
        host.Step();
        Assert.Empty(recorder.Take());
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], recorder.Take());
        host.Step();
        Assert.Equal(["Start", "Update", "LateUpdate"], recorder.Take());

        parent.SetActive(false);
        host.Step();
        Assert.Equal(["OnDisable"], recorder.Take());

        parent.SetActive(true);
        host.Step();
        // Awake and Start belong to the first activation only; a return brings OnEnable and then
        // the updates.
        Assert.Equal(["OnEnable", "Update", "LateUpdate"], recorder.Take());
    }

    [Fact]
    public void A_component_never_woken_is_destroyed_without_callbacks()
    {
        using var host = new TestHost();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var recorder = hidden.AddComponent<Recorder>();

        GameObject.Destroy(hidden);
        host.Step();

        // Without an Awake there is nothing to undo, so OnDisable and OnDestroy are left out too,
        // yet the component still ends up destroyed.
        Assert.Empty(recorder.Take());
        Assert.True(recorder.IsDestroyed);
    }

    [Fact]
    public void Disabling_a_component_stops_only_its_own_updates()
    {
        using var host = new TestHost();
        var thing = new GameObject("Thing");
        var journal = new List<string>();
        var first = thing.AddComponent(new Recorder { Journal = journal, Label = "A" });
        thing.AddComponent(new Recorder { Journal = journal, Label = "B" });
        host.Step();
        journal.Clear();

        first.Enabled = false;
        host.Step();

        // A's OnDisable is the last thing heard from it and comes ahead of B's updates, which
        // carry on because the object itself stays active.
        Assert.Equal(["A.OnDisable", "B.Update", "B.LateUpdate"], journal);
        Assert.False(first.IsActiveAndEnabled);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame_before_its_first_update()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var thing = new GameObject("Thing");
        thing.AddComponent(new OnFirstUpdate(() => thing.AddComponent(new Recorder { Journal = journal, Label = "New" })));

        host.Step();
        // The newcomer wakes inside AddComponent but misses the rest of this frame, LateUpdate
        // included, so that Start can come before its first update.
        Assert.Equal(["New.Awake", "New.OnEnable"], journal);

        host.Step();
        Assert.Equal(["New.Awake", "New.OnEnable", "New.Start", "New.Update", "New.LateUpdate"], journal);
    }

    [Fact]
    public void Destroyed_components_count_as_absent_everywhere_the_app_looks()
    {
        using var host = new TestHost();
        var holder = new GameObject("Holder");
        var recorder = holder.AddComponent<Recorder>();
        var gone = new GameObject("Gone", holder);
        gone.AddComponent<Marker>();

        GameObject.Destroy(recorder);
        GameObject.Destroy(gone);
        host.Step();

        Assert.False(recorder.IsAlive());
        Assert.False(gone.IsAlive());
        Assert.True(holder.IsAlive());
        Assert.Null(holder.GetComponent<Recorder>());
        Assert.Empty(holder.GetComponents<Recorder>());
        Assert.Null(host.Engine.Scenes.FindFirst<Recorder>());
        Assert.Null(host.Engine.Scenes.FindFirst<Marker>());
        // The search takes in inactive components as well, so the empty result can't come from the
        // marker merely being filtered out as inactive.
        Assert.Empty(host.Engine.Scenes.FindAll<Marker>(includeInactive: true));
        Assert.Null(holder.Find("Gone"));
        Assert.Null(holder.FindDeep("Gone"));
        Assert.Null(host.Ui.FindByName("Gone"));
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var host = new TestHost();
        var thing = new GameObject("Thing");
        thing.AddComponent<Thrower>();
        var recorder = thing.AddComponent<Recorder>();
        host.Step();
        // Drops the notes and the error of the first frame, leaving exactly the two frames below
        // to count.
        recorder.Take();
        host.TakeErrors();

        host.Step(2);

        Assert.Equal(["Update", "LateUpdate", "Update", "LateUpdate"], recorder.Take());
        var errors = host.TakeErrors();
        // One error per frame: a component that throws is neither disabled nor muted, and its
        // exception keeps no callback from the recorder beside it.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("boom", e));
    }

    [Fact]
    public void Focus_pause_and_quit_reach_only_live_components()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        new GameObject("Shown").AddComponent(new Recorder { Journal = journal, Label = "Shown" });
        var hidden = new GameObject("Hidden");
        hidden.AddComponent(new Recorder { Journal = journal, Label = "Hidden" });
        // Hidden only after it was woken, so being inactive is what keeps it out of the journal,
        // not a missing Awake.
        hidden.SetActive(false);
        host.Step();
        journal.Clear();

        host.Engine.SetFocus(false);
        host.Engine.SetPaused(true);
        host.Engine.SetPaused(false);
        host.Engine.SetFocus(true);
        host.Engine.Quit();

        // No frame is stepped before this, so the calls above must deliver their callbacks
        // themselves.
        Assert.Equal(["Shown.Blur", "Shown.Pause", "Shown.Resume", "Shown.Focus", "Shown.Quit"], journal);
    }

    private sealed class OnFirstUpdate(Action action) : Component
    {
        private bool _done;

        protected internal override void Update()
        {
            if (_done)
                return;
            _done = true;
            action();
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Marker : Component;
}
