namespace Quillmoor.Lobby.Services;

/// <summary>
/// Shapes the microphone's samples before they are sent (a boost, say). Registered in the service
/// locator under this type; it is looked up when the microphone opens and runs on the capture
/// thread, so it must neither allocate nor wait.
/// </summary>
public interface IVoiceCaptureFilter
{
    /// <summary>Changes 48 kHz mono samples in place.</summary>
    void Process(Span<float> samples);
}
