/*
 * Checks how the clip registry finds sounds by id, when it rebuilds its index, and how it reads
 * its JSON resource. The first test loads the packaged registry and holds it to the ids in
 * PlayedIds. The others build small registries in memory or add a JSON text to the app's
 * resources, then look entries up through Get and Has. IndexBuilds makes the otherwise hidden
 * index work visible.
 */
using Quillmoor.Audio;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Audio;

public sealed class ClipRegistryTests
{
    /// <summary>Every id the app's own code plays, and the emoji ids of the reaction sounds.</summary>
    public static TheoryData<string> PlayedIds =>
    [
        "sfx.lobby.member_joined", "sfx.lobby.member_left", "sfx.lobby.kicked", "sfx.lobby.host_transferred",
        "sfx.lobby.seat_taken", "sfx.lobby.chat_message", "sfx.lobby.mic_changed", "sfx.lobby.swap_request",
        "sfx.lobby.god_request", "sfx.lobby.closed", "sfx.lobby.reconnected", "sfx.lobby.reconnect_failed",
        "reaction.like", "reaction.dislike", "music.menu", "ui.click",
        "reaction.emoji.smile", "reaction.emoji.laugh", "reaction.emoji.wow", "reaction.emoji.sad",
        "reaction.emoji.angry", "reaction.emoji.heart", "reaction.emoji.clap", "reaction.emoji.ok",
    ];

    /// <summary>
    /// An id that the app starts to play must be added to PlayedIds as well, or a missing sound
    /// passes unnoticed here.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayedIds))]
    public void The_packaged_registry_has_a_sound_for_every_id_the_app_plays(string id)
    {
        using var app = new TestApp();
        var registry = AudioClipRegistry.Load(app.Engine.Resources, AudioModule.RegistryPath)!;
        var entry = registry.Get(id)!;
        // Exactly one clip is allowed per packaged id, and it must have loaded.
        var clip = Assert.Single(entry.clips)!;
        Assert.Equal(48_000, clip.Frequency);
        Assert.InRange(entry.defaultVolume, 0.1f, 1f);
        Assert.Equal(id == "music.menu", entry.loop);
        // The id's prefix decides the expected channel, so "reaction.like" belongs to Reactions
        // and an id with none of the three prefixes, such as "sfx.lobby.closed", to SFX.
        Assert.Equal(id.StartsWith("music.", StringComparison.Ordinal) ? AudioChannel.Music
            : id.StartsWith("ui.", StringComparison.Ordinal) ? AudioChannel.UI
            : id.StartsWith("reaction.", StringComparison.Ordinal) ? AudioChannel.Reactions : AudioChannel.SFX, entry.channel);
    }

    [Fact]
    public void A_repeated_id_resolves_to_its_last_row_and_rebuilds_the_index_at_every_lookup()
    {
        var registry = new AudioClipRegistry(
        [
            new AudioClipEntry { id = "ui.tap" },
            new AudioClipEntry { id = "" },
            null,
            new AudioClipEntry { id = "ui.tap", defaultVolume = 0.5f },
        ]);
        // The later "ui.tap" row wins, and the null row and the row with an empty id do no harm.
        Assert.Equal(0.5f, registry.Get("ui.tap")!.defaultVolume);
        Assert.True(registry.Has("ui.tap"));
        Assert.False(registry.Has(""));
        Assert.Null(registry.Get(null));
        Assert.Equal(["ui.tap", "ui.tap"], registry.AllIds());
        // Get and Has for "ui.tap" each cost a build. The empty and null lookups add none, and
        // AllIds lists the repeated id twice without building either.
        Assert.Equal(2, registry.IndexBuilds);
    }

    [Fact]
    public void A_clean_index_is_built_once_and_dropped_by_an_edit()
    {
        var registry = new AudioClipRegistry([new AudioClipEntry { id = "a" }, new AudioClipEntry { id = "b" }]);
        Assert.True(registry.Has("a") && registry.Has("b") && !registry.Has("c"));
        // Three lookups share one build, including the one that finds nothing.
        Assert.Equal(1, registry.IndexBuilds);
        // An edit only drops the index, and the next lookup builds it again: the added row brings
        // the count to 2 and the removed row to 3.
        registry.EditorAddEntry(new AudioClipEntry { id = "c" });
        Assert.True(registry.Has("c"));
        registry.EditorRemoveAt(0);
        Assert.False(registry.Has("a"));
        Assert.Equal(3, registry.IndexBuilds);
        Assert.Equal((AudioChannel.UI, 1f), (new AudioClipEntry().channel, new AudioClipEntry().defaultVolume));
    }

    /// <summary>
    /// A bad part spoils only itself. A clip that can't be found becomes null, a row that is the
    /// number 7 is passed over, and a channel that is an unknown name or the text "9" falls back to
    /// UI.
    /// </summary>
    [Theory]
    [InlineData("""{"entries":[{"id":"x","channel":"Music","clips":["missing.wav",null],"defaultVolume":0.4,"loop":true}]}""", "x", AudioChannel.Music)]
    [InlineData("""{"entries":[{"id":"x","channel":"Bogus","clips":[]}, 7]}""", "x", AudioChannel.UI)]
    [InlineData("""{"entries":[{"id":"x","channel":"9"}]}""", "x", AudioChannel.UI)]
    public void A_registry_file_is_read_row_by_row(string json, string id, AudioChannel channel)
    {
        using var app = new TestApp();
        app.Engine.Resources.Add("Test/Registry.json", System.Text.Encoding.UTF8.GetBytes(json));
        var entry = AudioClipRegistry.Load(app.Engine.Resources, "Test/Registry")!.Get(id)!;
        Assert.Equal(channel, entry.channel);
        // This also passes for an empty clip list, which is what the second and third rows give.
        Assert.All(entry.clips, Assert.Null);
    }

    /// <summary>
    /// A null row means that no resource is added. The others are text that isn't JSON, an object
    /// without entries, and an array where an object is needed; Load returns null for each instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("""{"rows":[]}""")]
    [InlineData("[]")]
    public void No_registry_or_a_broken_one_gives_none(string? json)
    {
        using var app = new TestApp();
        if (json is not null)
            app.Engine.Resources.Add("Test/Broken.json", System.Text.Encoding.UTF8.GetBytes(json));
        Assert.Null(AudioClipRegistry.Load(app.Engine.Resources, "Test/Broken"));
    }
}
