using System.Diagnostics;
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Rigs;

/// <summary>
/// The rigs that wait on other threads (a real server, live lobby players, a live sound device) move
/// the app's clock as far as real time went: a clock that ran ahead fired the app's 8 s command
/// time-out after a few milliseconds of real waiting, so a busy machine failed the tests.
/// </summary>
public sealed class RealPaceTests
{
    public static TheoryData<string> Rigs => ["one app waiting on a real server", "two players on the live lobby", "an app on a live sound device"];

    [Theory]
    [MemberData(nameof(Rigs))]
    public async Task A_real_second_of_waiting_moves_each_app_s_clock_by_about_a_second_and_never_ahead(string rig)
    {
        using var voice = new VoiceRig();
        using var other = new TestApp();
        var apps = rig == "two players on the live lobby" ? new[] { voice.App, other } : [voice.App];
        var before = apps.Select(app => app.Clock.Seconds).ToList();
        // The test's own awaits go on off the apps' frame contexts, which only run when an app steps.
        SynchronizationContext.SetSynchronizationContext(null);
        var real = Stopwatch.StartNew();
        // When each turn was looked at: the clocks follow real time up to the last turn, which a loaded machine may delay.
        var looks = new List<double>();
        bool ASecondPassed()
        {
            looks.Add(real.Elapsed.TotalSeconds);
            return looks[^1] >= 1;
        }

        switch (rig)
        {
            case "one app waiting on a real server":
                voice.App.Until(ASecondPassed, "a real second");
                break;
            case "two players on the live lobby":
                RealTime.Until(ASecondPassed, "a real second", apps);
                break;
            default:
                var sound = new LiveAudio(voice);
                await Poll.UntilAsync(ASecondPassed, "a real second", sound.Turn);
                break;
        }
        var waited = real.Elapsed.TotalSeconds;

        for (var i = 0; i < apps.Length; i++)
            Assert.InRange(apps[i].Clock.Seconds - before[i], looks[^2] - looks[0], waited);
    }

    /// <summary>A press after such a wait came within the microphone button's 0.35 s debounce of the last when the final turn came early.</summary>
    [Fact]
    public async Task A_while_of_turning_on_a_live_sound_device_moves_the_app_s_clock_by_all_of_it()
    {
        using var voice = new VoiceRig();
        SynchronizationContext.SetSynchronizationContext(null);
        var before = voice.App.Clock.Seconds;
        var real = Stopwatch.StartNew();
        var sound = new LiveAudio(voice);

        await Poll.ForAsync(0.4, sound.Turn);

        Assert.InRange(voice.App.Clock.Seconds - before, 0.4, real.Elapsed.TotalSeconds);
    }
}
