namespace Quillmoor.Engine.Text.Bidi;

internal static class BidiClassExtensions
{
    /// <summary>Embeddings, overrides, PDF and BN: the characters that rule X9 removes.</summary>
    public static bool IsRemovedByX9(this BidiClass type) =>
        type is BidiClass.LRE or BidiClass.RLE or BidiClass.LRO or BidiClass.RLO or BidiClass.PDF or BidiClass.BN;

    public static bool IsIsolateInitiator(this BidiClass type) =>
        type is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI;

    /// <summary>The neutral and isolate formatting types, NI in rules N1 and N2.</summary>
    public static bool IsNeutralOrIsolate(this BidiClass type) =>
        type is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON
            or BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI;

    /// <summary>
    /// The direction a resolved type gives its neutral neighbours (N0, N1): L for L; R for R and
    /// for numbers; ON for anything that is not strong.
    /// </summary>
    public static BidiClass StrongDirection(this BidiClass type) => type switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.AL or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };

    /// <summary>L for even levels, R for odd ones.</summary>
    public static BidiClass DirectionOfLevel(int level) => (level & 1) == 0 ? BidiClass.L : BidiClass.R;
}
