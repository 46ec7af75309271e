/*
 * Checks that a resource path either finds a packaged entry or finds nothing at all. Tests fill a
 * fresh ResourceStore with entries that share three marker bytes, then ask for them by hostile and
 * by merely untidy names. Hostile names must be refused by Normalize, by the lookups and by Add
 * alike, while untidy ones must still reach the bytes.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Resources;

namespace Quillmoor.Engine.Tests.Resources;

public sealed class ResourcePathTests
{
    private static readonly byte[] Secret = [1, 2, 3];

    public static TheoryData<string> HostilePaths => new()
    {
        "../x",
        "..",
        "./x",
        "/etc/passwd",
        "//server/share/x",
        "\\\\server\\share\\x",
        "a/../../b",
        "a/./b",
        "C:\\x",
        "C:/x",
        "..\\x",
        "x/..",
        "file:///etc/passwd",
        "~/x",
        "%2e%2e/x",
        "x\0",
        "x\n",
        "ｘ",
        "",
        "   ",
        new string('a', 300),
    };

    [Theory]
    [MemberData(nameof(HostilePaths))]
    [InlineData(null)]
    public void A_path_that_could_leave_the_packaged_resources_finds_nothing(string? path)
    {
        var store = StoreWithTraps();

        Assert.Null(ResourcePath.Normalize(path));
        Assert.False(store.Exists(path!));
        Assert.Null(store.Open(path!));
        Assert.Null(store.LoadBytes(path!));
        Assert.Null(store.LoadSprite(path!));
    }

    [Theory]
    [InlineData("x")]
    [InlineData("X")]
    [InlineData("etc/passwd")]
    [InlineData("icons\\seat.svg")]
    [InlineData("icons/seat")]
    [InlineData("icons//seat.svg")]
    public void Plain_names_find_what_was_packaged(string path) =>
        Assert.Equal(Secret, StoreWithTraps().LoadBytes(path));

    [Fact]
    public void A_hostile_name_is_not_packaged_in_the_first_place()
    {
        var store = new ResourceStore(new Logger(() => 0));
        store.Add("../outside.txt", Secret);
        store.Add("/rooted.txt", Secret);

        Assert.Empty(store.Paths);
    }

    /// <summary>A store holding entries that a lenient normaliser would reach from hostile paths.</summary>
    private static ResourceStore StoreWithTraps()
    {
        var store = new ResourceStore(new Logger(() => 0));
        // Each entry is what a hostile path turns into when its bad parts are dropped instead of
        // refused: ../x becomes x, a/../../b becomes b and /etc/passwd becomes etc/passwd. Against
        // an empty store the null results would prove nothing.
        foreach (var path in new[] { "x", "b", "etc/passwd", "server/share/x", "a/b", "icons/seat.svg" })
            store.Add(path, Secret);
        return store;
    }
}
