/*
 * Holds a measured value with its optional goals and prints them as one row of padded columns.
 */
namespace Quillanor.Tools;

/// <summary>One line of the benchmark's table. Without a goal it only informs.</summary>
internal sealed record Measurement(string What, double Value, string Unit)
{
    public double? AtMost { get; init; }
    public double? AtLeast { get; init; }
    public string Remark { get; init; } = "";

    /// <summary>
    /// A comparison with null is false, so an absent goal cannot be missed. A value equal to its
    /// goal passes.
    /// </summary>
    public bool FallsShort => Value > AtMost || Value < AtLeast;

    /// <summary>
    /// 3 ms against a floor of 2 ms gives 1.5.
    /// </summary>
    public static Measurement InFloors(string what, double milliseconds, double floor, double? atMost) =>
        new(what, milliseconds / floor, "x floor") { AtMost = atMost, Remark = $"{milliseconds:0.00} ms, floor {floor:0.00} ms" };

    public override string ToString()
    {
        var goal = AtMost != null ? $"at most {AtMost}" : AtLeast != null ? $"at least {AtLeast}" : "";
        return $"{What,-50} {Value,8:0.00} {Unit,-12} {goal,-13} {(FallsShort ? "SHORT" : ""),-6}{Remark}";
    }
}
