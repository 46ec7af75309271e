namespace Quillmoor.Bench;

/// <summary>One printed line: what was measured beside what it should reach. <see cref="Met"/> is null when nothing could be measured.</summary>
internal sealed record Figure(string Name, string Measured, string Reach, bool? Met)
{
    public static Figure NotMeasured(string name, string reach, string why) => new(name, "not measured: " + why, reach, null);

    public string Verdict => Met switch { true => "met", false => "NOT met", null => "-" };

    public override string ToString() => $"| {Name} | {Measured} | {Reach} | {Verdict} |";
}
