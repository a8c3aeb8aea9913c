/*
 * Checks the easing curves at their ends, at chosen points between, and their lookup by name. The
 * end checks take their cases from the Ease enum itself, so a newly added ease is covered without
 * editing the test.
 */
using Reachout.Engine.Animation;
using Xunit;

namespace Reachout.Engine.Tests.Animation;

public class EasingTests
{
    public static TheoryData<Ease> Eases()
    {
        var d = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) d.Add(e);
        return d;
    }

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_runs_from_0_to_1_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, -2f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 3f), 5);
    }

    /// <summary>
    /// The values follow from the formulas: 0.5 squared is 0.25, and in-out cubic gives 4 * 0.25^3
    /// = 0.0625. Stepped stays at 0 until the end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.Stepped, 0.99f, 0f)]
    public void Eases_bend_the_middle(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    /// <summary>
    /// Case is ignored, but digits are refused, although Enum.TryParse would accept "3".
    /// </summary>
    [Theory]
    [InlineData("inOutSine", true, Ease.InOutSine)]
    [InlineData("linear", true, Ease.Linear)]
    [InlineData("OUTCUBIC", true, Ease.OutCubic)]
    [InlineData("wobble", false, Ease.Linear)]
    [InlineData("3", false, Ease.Linear)]
    [InlineData(null, false, Ease.Linear)]
    public void Eases_are_found_by_name(string? name, bool found, Ease expected)
    {
        Assert.Equal(found, Easing.TryParse(name, out var ease));
        if (found) Assert.Equal(expected, ease);
    }
}
