/*
 * Checks the throttle's two halves without a server: how an address becomes a key, and how a
 * counter with fixed limits treats keys at times the test passes in.
 */
using System.Net;
using Quillmoor.LocalServer.Throttling;

namespace Quillmoor.LocalServer.Tests;

/// <summary>What the per-address limits count under, and how many keys a counter holds.</summary>
public sealed class ThrottleKeyTests
{
    /// <summary>
    /// The mapped form must give the plain IPv4 key, or one host would count twice; the scope `%3`
    /// drops out.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.7", "192.168.1.7")]
    [InlineData("::ffff:192.168.1.7", "192.168.1.7")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::/64")]
    [InlineData("fe80::1%3", "fe80::/64")]
    public void An_IPv6_host_counts_by_its_64_and_IPv4_by_the_whole_address(string address, string key)
        => Assert.Equal(key, ClientAddress.KeyOf(IPAddress.Parse(address)));

    [Fact]
    public void A_full_counter_refuses_new_keys_until_windows_close_and_keeps_counting_old_ones()
    {
        var now = DateTimeOffset.UnixEpoch;
        var counter = new WindowCounter(limit: 2, TimeSpan.FromMinutes(1), maxKeys: 3);

        // k0 to k2 fill the three places, so k3 fails on its first take.
        var first = Enumerable.Range(0, 4).Select(i => counter.TryTake("k" + i, now)).ToList();
        var oldKey = counter.TryTake("k0", now);
        var later = counter.TryTake("k9", now + TimeSpan.FromMinutes(1));

        Assert.Equal([true, true, true, false], first);
        Assert.True(oldKey);
        Assert.True(later);
        // Only k9 remains: the three closed windows gave up their places.
        Assert.Equal(1, counter.Keys);
    }
}
