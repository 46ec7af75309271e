/*
 * Checks the engine's list of live components through the calls it makes, not by looking inside
 * it. Each test builds components in a known order, steps a TestHost frame by frame, and most
 * compare the shared journal that Recorders fill. The journal is cleared after setup steps, so the
 * asserts see just the frames under test. Switcher changes other components in the middle of an
 * update pass, and Quiet gives the cost test components that do no work of their own.
 */
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.Tests.Hosting;

namespace Quillmoor.Engine.Tests.Scenes;

/// <summary>The engine's list of live components: the order it promises, kept across removals, and removals that cost the same at any count.</summary>
public sealed class LiveListTests
{
    [Fact]
    public void Starts_and_updates_keep_the_order_of_becoming_live_across_removals_and_returns()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        // ToList builds the eight objects once, in alphabetical order, so their order of becoming
        // live is A to H and the indices below are stable: 1 is B, 3 is D and 6 is G.
        var things = "ABCDEFGH".Select(c => new GameObject(c.ToString()).AddComponent(new Recorder { Journal = journal, Label = c.ToString() })).ToList();
        host.Step();
        journal.Clear();

        GameObject.Destroy(things[1].GameObject);
        things[3].Enabled = false;
        things[6].GameObject.SetActive(false);
        // This frame passes with B, D and G out, so the later returns are real returns and not an
        // off and on within one frame, which would keep the old place.
        host.Step();
        journal.Clear();
        // Back in the order they come back, after those that stayed; a newcomer starts after them.
        things[6].GameObject.SetActive(true);
        things[3].Enabled = true;
        var newcomer = new GameObject("I").AddComponent(new Recorder { Journal = journal, Label = "I" });
        // Drops the OnEnable and Awake notes of the returns and the newcomer, leaving the calls of
        // the next frame alone.
        journal.Clear();
        host.Step();

        Assert.Equal(["I.Start", "A.Update", "C.Update", "E.Update", "F.Update", "H.Update", "G.Update", "D.Update", "I.Update"],
            journal.Where(n => !n.EndsWith("LateUpdate", StringComparison.Ordinal)));
        Assert.Equal(["A", "C", "E", "F", "H", "G", "D", "I"],
            journal.Where(n => n.EndsWith(".LateUpdate", StringComparison.Ordinal)).Select(n => n[..1]));
        Assert.False(newcomer.IsDestroyed);
    }

    [Fact]
    public void A_component_switched_off_by_an_earlier_update_misses_its_own_and_one_switched_on_waits_a_frame()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        Recorder? later = null;
        Recorder? asleep = null;
        // First is created before the two it switches, so its update runs ahead of theirs. The
        // lambda may use the variables before they are set here because it waits for Armed.
        var first = new GameObject("First").AddComponent(new Switcher(() =>
        {
            later!.Enabled = false;
            asleep!.Enabled = true;
        }));
        later = new GameObject("Later").AddComponent(new Recorder { Journal = journal, Label = "Later" });
        asleep = new GameObject("Asleep").AddComponent(new Recorder { Journal = journal, Label = "Asleep" });
        host.Step();
        asleep.Enabled = false;
        host.Step();
        journal.Clear();

        first.Armed = true;
        host.Step();

        // Later loses its Update and LateUpdate at once. Asleep is enabled too late for this
        // frame's update pass but in time for the late pass, hence a LateUpdate without an Update.
        Assert.Equal(["Later.OnDisable", "Asleep.OnEnable", "Asleep.LateUpdate"], journal);
    }

    [Theory]
    [InlineData("enabled")]
    [InlineData("object shown")]
    public void A_component_switched_off_and_on_again_by_an_earlier_update_keeps_its_turn(string how)
    {
        using var host = new TestHost();
        var journal = new List<string>();
        Recorder? later = null;
        var first = new GameObject("First").AddComponent(new Switcher(() =>
        {
            if (how == "enabled")
            {
                later!.Enabled = false;
                later.Enabled = true;
            }
            else
            {
                later!.GameObject.SetActive(false);
                later.GameObject.SetActive(true);
            }
        }));
        later = new GameObject("Later").AddComponent(new Recorder { Journal = journal, Label = "Later" });
        var last = new GameObject("Last").AddComponent(new Recorder { Journal = journal, Label = "Last" });
        host.Step();
        journal.Clear();

        first.Armed = true;
        host.Step();
        host.Step();

        // The first four notes are the switch and the updates of the armed frame. In the next
        // frame Later still precedes Last, so it was not moved to the back.
        Assert.Equal(["Later.OnDisable", "Later.OnEnable", "Later.Update", "Last.Update"], journal.Take(4));
        Assert.Equal(["Later.Update", "Last.Update"], journal.Skip(4).Where(n => n.EndsWith(".Update", StringComparison.Ordinal)));
        // One late update per frame over two frames; a second entry for Later in the list would
        // show up as a higher count.
        Assert.Equal(2, journal.Count(n => n == "Later.LateUpdate"));
    }

    [Fact]
    public void Clearing_many_rows_among_many_live_components_costs_the_rows_not_the_crowd()
    {
        using var host = new TestHost();
        var crowd = new GameObject("Crowd");
        // The crowd goes live before the rows, so a search from the front would pass 40,000
        // entries for each of 20,000 rows, some 800 million checks.
        for (var i = 0; i < 40_000; i++)
            new GameObject("C", crowd).AddComponent<Quiet>();
        var list = new GameObject("List");
        for (var i = 0; i < 20_000; i++)
            new GameObject("Row", list).AddComponent<Quiet>();
        host.Step();

        var started = ThreadTime.Now();
        // Going from the end keeps the indices still to visit valid while children leave the list.
        for (var i = list.Children.Count - 1; i >= 0; i--)
            GameObject.Destroy(list.Children[i]);
        host.Step();
        var took = ThreadTime.Now() - started;

        Assert.Empty(list.Children);
        // A search of the live list per removal took seconds here; the removals themselves take milliseconds.
        // Counted in this thread's processor time, which other work on a busy machine does not lengthen.
        Assert.InRange(took.TotalMilliseconds, 0, 400);
    }

    private sealed class Switcher(Action action) : Component
    {
        public bool Armed { get; set; }

        protected internal override void Update()
        {
            if (!Armed)
                return;
            // Disarmed before the action runs, so one arming gives one switch even if the action
            // throws.
            Armed = false;
            action();
        }
    }

    private sealed class Quiet : Component;
}
