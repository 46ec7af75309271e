using Quillmoor.Engine.Net;
using Quillmoor.Voice.Jitter;

namespace Quillmoor.Voice.Relay;

public sealed record RelayVoiceRoomOptions
{
    /// <summary>Clock for back-off, time-outs and arrival times.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The addresses the room may reach: plain ws only to this machine unless the policy allows it.</summary>
    public NetworkPolicy Network { get; init; } = new();

    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(10);

    public TimeSpan FirstReconnectDelay { get; init; } = TimeSpan.FromMilliseconds(250);

    public TimeSpan MaxReconnectDelay { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>A link that answers no keep-alive ping within this time counts as dropped.</summary>
    public TimeSpan KeepAliveTimeout { get; init; } = TimeSpan.FromSeconds(10);

    public JitterBufferOptions Jitter { get; init; } = new();

    /// <summary>Events waiting for <c>DispatchEvents</c>; past this the oldest are dropped.</summary>
    public int MaxQueuedEvents { get; init; } = 1024;

    /// <summary>Called on the room's threads whenever an event waits for <c>DispatchEvents</c>, so that an idle owner can wake; must be quick.</summary>
    public Action? EventQueued { get; init; }

    /// <summary>Warnings of the room, in English; none by default.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Exceptions the room caught where none was expected (a failing handler, a codec fault); without it they go to <see cref="Log"/>.</summary>
    public Action<string, Exception>? Fault { get; init; }
}
