using Svg.Skia;

namespace Quillmoor.Engine.Resources;

/// <summary>Process-wide warm-up of the vector art reader.</summary>
public static class ArtWarmUp
{
    // Shapes, a gradient, a transform and text-free paths: what the app's art is made of.
    private const string Sample =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#fd5"/><stop offset="1" stop-color="#134"/></linearGradient></defs><g transform="translate(2 2) rotate(10 30 30)" opacity="0.9"><rect width="60" height="60" rx="8" fill="url(#g)"/><circle cx="30" cy="30" r="12" fill="#fff" stroke="#000" stroke-width="2"/><ellipse cx="20" cy="40" rx="6" ry="3" fill="rgba(0,0,0,0.4)"/><path d="M4 50 Q30 20 56 50 Z" fill="#e94"/><polygon points="10,10 20,4 30,10" fill="#6c4"/></g></svg>""";

    private static readonly Lazy<Task> s_warmUp = new(() => Task.Run(WarmUp));

    /// <summary>
    /// Reading the first picture costs about half a second (code generation in the reader); start
    /// this while the window opens, off the frame thread. It runs once however often it is called.
    /// </summary>
    public static Task WarmUpAsync() => s_warmUp.Value;

    private static void WarmUp()
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Sample));
        using var svg = new SKSvg();
        svg.Load(stream);
    }
}
