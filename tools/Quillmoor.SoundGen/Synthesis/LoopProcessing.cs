namespace Quillmoor.SoundGen.Synthesis;

/// <summary>Runs stateful processing (filters, reverb) over a loop as though it had always been looping.</summary>
internal static class LoopProcessing
{
    /// <summary>
    /// Processes two laps of the loop and keeps the second. The filters' and the room's memory at the
    /// start of that lap is the end of the first, so the result wraps around seamlessly; what the
    /// first lap's silent start leaves behind has decayed by far more than 16 bits long before.
    /// </summary>
    public static void Process(Track loop, Action<double[]> process)
    {
        var n = loop.Length;
        var twoLaps = new double[2 * n];
        Array.Copy(loop.Data, 0, twoLaps, 0, n);
        Array.Copy(loop.Data, 0, twoLaps, n, n);
        process(twoLaps);
        Array.Copy(twoLaps, n, loop.Data, 0, n);
    }
}
