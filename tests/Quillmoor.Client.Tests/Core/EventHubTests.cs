/*
 * Pins down how a local event hub, here ShopLocalEvents, calls its handlers: in order of
 * subscription, over a list fixed when the publication starts. A handler that throws cuts that one
 * publication short but stays subscribed. Both tests record names in a list, whose order is the
 * result.
 */
using Quillmoor.Modules.Shop;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Client.Tests.Core;

public sealed class EventHubTests
{
    [Fact]
    public void A_failing_handler_ends_that_publication_only_and_is_logged_with_the_hub_and_record()
    {
        using var app = new TestApp();
        app.ExpectError("[ShopLocalEvents] Handler failed for ShopItemEquippedInternalEvent: System.InvalidOperationException");
        var heard = new List<string>();
        ShopLocalEvents.Subscribe<ShopItemEquippedInternalEvent>(_ => heard.Add("A"));
        // A runs before the exception and C is never reached. The second Publish gives the same
        // again, hence two A's and two log entries, and the exception does not reach the
        // publisher.
        ShopLocalEvents.Subscribe<ShopItemEquippedInternalEvent>(_ => throw new InvalidOperationException("B"));
        ShopLocalEvents.Subscribe<ShopItemEquippedInternalEvent>(_ => heard.Add("C"));

        ShopLocalEvents.Publish(new ShopItemEquippedInternalEvent(1, 2, app.Engine.Time.UtcNow));
        ShopLocalEvents.Publish(new ShopItemEquippedInternalEvent(1, 2, app.Engine.Time.UtcNow));

        Assert.Equal(["A", "A"], heard);
        Assert.Equal(2, app.Engine.Log.Recent.Count(e => e.Message.StartsWith("[ShopLocalEvents] Handler failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Chains_count_registrations_and_a_change_during_a_publication_waits_for_the_next()
    {
        using var app = new TestApp();
        var heard = new List<string>();
        Action<ShopCatalogLoadedEvent> twice = _ => heard.Add("twice");
        Action<ShopCatalogLoadedEvent> late = _ => heard.Add("late");
        // Declared before it is assigned, because the handler refers to itself to unsubscribe.
        Action<ShopCatalogLoadedEvent>? self = null;
        self = _ =>
        {
            heard.Add("self");
            ShopLocalEvents.Unsubscribe(self!);
            ShopLocalEvents.Subscribe(late);
        };
        ShopLocalEvents.Subscribe(twice);
        ShopLocalEvents.Subscribe(twice);
        ShopLocalEvents.Subscribe(self);
        ShopLocalEvents.Subscribe<ShopCatalogLoadedEvent>(_ => heard.Add("after"));

        ShopLocalEvents.Publish(new ShopCatalogLoadedEvent(3, app.Engine.Time.UtcNow));
        ShopLocalEvents.Unsubscribe(twice);
        ShopLocalEvents.Publish(new ShopCatalogLoadedEvent(3, app.Engine.Time.UtcNow));

        // The first publication gives twice, twice, self, after; late, added meanwhile, has to
        // wait. Then self is gone and one of the two registrations of twice is removed, which
        // leaves twice, after, late.
        Assert.Equal(["twice", "twice", "self", "after", "twice", "after", "late"], heard);
    }
}
