namespace Quillmoor.Engine.Audio;

/// <summary>A sound output the engine mixes into. The host opens it; the engine attaches its mixer.</summary>
public interface IAudioOutput
{
    /// <summary>The human-readable description of the device in use ("Headset Earphone"), empty when silent.</summary>
    string DeviceName { get; }

    AudioFormat Format { get; }

    /// <summary>Starts calling <paramref name="render"/> for every block the device needs.</summary>
    void Start(AudioRenderCallback render);

    /// <summary>Stops calling the render callback; a block under way may still finish.</summary>
    void Stop();

    /// <summary>
    /// Called once per frame on the frame thread with the real time since the last call: a device
    /// notices a lost device and reopens here, and a silent one renders the time that passed.
    /// </summary>
    void Update(double elapsedSeconds);
}
