/*
 * Feeds synthetic microphone input to the voice session and checks the speaking reports it sends,
 * the volume it measures, what the speaker plays and how the equalizer bars move. Each Talk call
 * is one turn: it pushes captured sound, pulls the output for the same span and then advances the
 * engine by that time. Reports reads the sent flags back in order, and PressMic toggles the
 * microphone between turns.
 */
using Quillmoor.Client.Tests.Voice.Support;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;

namespace Quillmoor.Client.Tests.Voice;

public sealed class VoiceSpeakingTests
{
    /// <summary>A twentieth of a second of microphone input at the given amplitude, and the output that plays meanwhile.</summary>
    private static float Talk(VoiceRig rig, float amplitude, double seconds = 0.05)
    {
        // The default 0.05 seconds makes 2,400 frames; the sine steps 0.0575 radians per frame,
        // about 439 Hz.
        var frames = (int)(48_000 * seconds);
        rig.Device.Push(Enumerable.Range(0, frames).Select(i => amplitude * MathF.Sin(i * 0.0575f)).ToArray());
        var block = rig.Device.Pull(frames);
        rig.App.Advance(seconds);
        // The result is the peak of the output, not of the input, so 0 means that the speaker was
        // silent for the whole block.
        return block.Select(Math.Abs).Max();
    }

    private static List<bool> Reports(VoiceRig rig) =>
        [.. rig.Sent("UpdateSpeakingState").Select(m => (bool)m["data"]!["isSpeaking"]!)];

    [Fact]
    public void Talking_is_reported_at_once_then_every_second_and_a_half_and_its_end_once()
    {
        using var rig = new VoiceRig();
        rig.Join();
        rig.PressMic();
        Talk(rig, 0.3f);
        Talk(rig, 0.3f);
        Assert.Equal([true], Reports(rig));

        // 34 more turns bring the total to 1.8 seconds: past the first repeat at 1.5 but short of
        // a second one at 3.
        for (var i = 0; i < 34; i++)
            Talk(rig, 0.3f);
        Assert.Equal([true, true], Reports(rig));

        // This press closes the microphone. Loud input keeps coming for two turns, yet only one
        // false may be sent.
        rig.PressMic();
        Talk(rig, 0.3f);
        Talk(rig, 0.3f);
        Assert.Equal([true, true, false], Reports(rig));
        Assert.All(rig.Sent("UpdateSpeakingState"), m => Assert.Equal(12, (long)m["data"]!["lobbyId"]!));
    }

    [Fact]
    public void A_quiet_microphone_is_not_speaking()
    {
        using var rig = new VoiceRig();
        rig.Join();
        rig.PressMic();
        for (var i = 0; i < 10; i++)
            Talk(rig, 0.0015f);
        Assert.Empty(Reports(rig));
        // The lower bound shows that the microphone was open and measuring, so the missing reports
        // come from the low level and not from a closed device.
        Assert.InRange(rig.Session.GetCurrentMicVolume(), 0.001f, 0.015f);
    }

    [Fact]
    public void The_players_own_voice_never_plays_on_their_speaker()
    {
        using var rig = new VoiceRig();
        rig.Join();
        rig.PressMic();
        Talk(rig, 0.3f);
        Assert.Equal(0, Talk(rig, 0.3f));
        // A measured volume above 1 proves that the voice was captured, so the silence above is
        // not just a dead microphone.
        Assert.True(rig.Session.GetCurrentMicVolume() > 1);
    }

    [Fact]
    public void The_bars_rise_with_the_voice_and_sink_when_the_microphone_closes()
    {
        using var rig = new VoiceRig();
        var bars = Enumerable.Range(0, 5).Select(i => new GameObject(rig.App.Engine, "Bar" + i).AddComponent<Image>()).ToArray();
        rig.Session.EqualizerBars = bars;
        rig.Join();
        rig.PressMic();
        for (var i = 0; i < 10; i++)
            Talk(rig, 0.3f);
        Assert.True(bars.Max(b => b.Rect.Scale.Y) > 0.3f);

        // The input stays loud after this press, so the bars can only sink to their rest scale of
        // about 0.05 because the microphone is closed.
        rig.PressMic();
        for (var i = 0; i < 10; i++)
            Talk(rig, 0.3f);
        Assert.All(bars, b => Assert.InRange(b.Rect.Scale.Y, 0.04f, 0.06f));
    }
}
