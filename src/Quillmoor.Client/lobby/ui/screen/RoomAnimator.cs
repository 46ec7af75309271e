/*
 * Pulses the object's scale while at least one named flag is set: SetBool restarts the clock,
 * Update draws each step, and clearing the last flag or disabling the component restores full
 * size.
 */
using System.Numerics;
using Quillmoor.Engine.Scenes;

namespace Quillmoor.Lobby.UI;

/// <summary>Flags that animate a control: while one is set, the object breathes gently in size.</summary>
public sealed class RoomAnimator : Component
{
    private readonly HashSet<string> _on = new(StringComparer.Ordinal);
    private double _since;

    public float Amount { get; set; } = 0.06f;

    public float Period { get; set; } = 1.1f;

    public bool GetBool(string name) => _on.Contains(name);

    public void SetBool(string name, bool value)
    {
        if (value ? !_on.Add(name) : !_on.Remove(name))
            return;
        _since = Engine.Time.RealTime;
        if (_on.Count == 0)
            Rect.Scale = Vector2.One;
    }

    protected override void Update()
    {
        if (_on.Count == 0)
            return;
        var phase = (Engine.Time.RealTime - _since) / Period * 2 * Math.PI;
        // With Amount 0.06 the cosine part runs from 0 to 1 and back, so the scale is 1 at the
        // start, 1.06 at half a Period and 1 again at its end.
        var scale = 1 + (Amount * (float)(0.5 - (0.5 * Math.Cos(phase))));
        Rect.Scale = new Vector2(scale, scale);
        Engine.MarkRedraw();
    }

    protected override void OnDisable() => Rect.Scale = Vector2.One;
}
