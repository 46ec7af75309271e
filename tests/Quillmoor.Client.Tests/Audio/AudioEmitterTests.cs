/*
 * Checks that interface elements start pooled sounds at the right moments. Both tests build an
 * AudioRig around a single short clip and then read rig.Playing() to see which pooled sources run.
 * One test clicks a button made by Kit, and the other drives a single AudioEmitter through enable,
 * pointer, disable and a direct Play, comparing a running total after each step.
 */
using Quillmoor.Audio;
using Quillmoor.Engine.Scenes;
using Quillmoor.Engine.UI;
using Quillmoor.Theme;

namespace Quillmoor.Client.Tests.Audio;

public sealed class AudioEmitterTests
{
    [Fact]
    public void A_kit_button_clicks()
    {
        using var rig = new AudioRig(Tones.Registry(Tones.Entry(Kit.ClickSoundId, AudioChannel.UI, 1100, loop: false, seconds: 0.1f)));
        var clicked = 0;
        var screen = new GameObject(rig.App.Engine, "Screen");
        screen.Rect.Stretch();
        screen.AddComponent<Canvas>();
        Kit.Button(screen, "OkButton", "تأیید").AddListener(() => clicked++);
        rig.App.Click("OkButton");
        Assert.Equal(1, clicked);
        Assert.Equal([Kit.ClickSoundId], rig.Playing().Where(id => id != "music.menu"));
    }

    [Theory]
    [InlineData(AudioTrigger.OnEnable, true, false, false)]
    [InlineData(AudioTrigger.OnDisable, false, true, false)]
    [InlineData(AudioTrigger.OnPointerEnter, false, false, true)]
    [InlineData(AudioTrigger.Manual, false, false, false)]
    [InlineData(AudioTrigger.OnClick, false, false, false)]
    public void An_emitter_plays_on_its_trigger_only(AudioTrigger trigger, bool onEnable, bool onDisable, bool onEnter)
    {
        using var rig = new AudioRig(Tones.Registry(Tones.Entry("ui.chime", AudioChannel.UI, 1100, loop: false, seconds: 1f)));
        var host = new GameObject(rig.App.Engine, "Chime");
        // The host is switched off before the emitter is added, so the first enable happens at
        // line-by-line control of the test, with soundId and trigger already set.
        host.SetActive(false);
        var emitter = host.AddComponent(new AudioEmitter { soundId = "ui.chime", trigger = trigger });
        // No frame is stepped in this test, so started chimes stay in the count and the totals add
        // up. For OnDisable they run 0, 0, 1 and, after Play, 2.
        int Chimes() => rig.Playing().Count(id => id == "ui.chime");

        host.SetActive(true);
        Assert.Equal(onEnable ? 1 : 0, Chimes());
        emitter.OnPointerEnter();
        emitter.OnPointerExit();
        Assert.Equal((onEnable ? 1 : 0) + (onEnter ? 1 : 0), Chimes());
        host.SetActive(false);
        Assert.Equal((onEnable ? 1 : 0) + (onEnter ? 1 : 0) + (onDisable ? 1 : 0), Chimes());
        // Play must work for each trigger, even while the host is inactive.
        emitter.Play();
        Assert.Equal((onEnable ? 1 : 0) + (onEnter ? 1 : 0) + (onDisable ? 1 : 0) + 1, Chimes());
    }
}
