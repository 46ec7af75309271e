using Quillmoor.Core.Events;

namespace Quillmoor.Modules.Notifications;

/// <summary>The notifications area's own hub; its bridge forwards selected records to the global bus.</summary>
public sealed class NotificationsLocalEvents : AreaHub<NotificationsLocalEvents>
{
    private NotificationsLocalEvents()
    {
    }
}
