/*
 * Checks the parents' gate as plain logic, without a scene: a GateChallenge takes four digits, is
 * fed presses one by one and reports its outcome. It also covers the digits written as words, the
 * digits a gate refuses, and random gates, which are built from a function that picks a number
 * below a limit.
 */
using RescueCrew.Game.Parents;

namespace RescueCrew.Game.Tests.Parents;

public class GateChallengeTests
{
    /// <summary>
    /// Traced with 4, 7, 9: two right keys leave the gate waiting, and 9 in place of 2 fails it.
    /// Both endings are final, so the extra 1 after 4, 7, 2, 9 does not undo the pass.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 7, 2, 9 }, GateOutcome.Passed)]
    [InlineData(new[] { 4, 7, 2 }, GateOutcome.Waiting)]
    [InlineData(new[] { 7 }, GateOutcome.Failed)]
    [InlineData(new[] { 4, 7, 9 }, GateOutcome.Failed)]
    [InlineData(new[] { 4, 4 }, GateOutcome.Failed)]
    [InlineData(new[] { 5, 4, 7, 2, 9 }, GateOutcome.Failed)] // a wrong key is final, the right ones after it change nothing
    [InlineData(new[] { 4, 7, 2, 9, 1 }, GateOutcome.Passed)]
    public void Only_the_digits_in_their_order_pass(int[] presses, GateOutcome expected)
    {
        var gate = new GateChallenge([4, 7, 2, 9]);

        foreach (int digit in presses)
        {
            gate.Press(digit);
        }

        Assert.Equal(expected, gate.Outcome);
    }

    [Theory]
    [InlineData(new[] { 7, 2, 9, 4 }, "seven, two, nine, four")]
    [InlineData(new[] { 1, 8, 3, 6 }, "one, eight, three, six")]
    [InlineData(new[] { 5, 9, 4, 1 }, "five, nine, four, one")]
    public void A_gate_writes_its_digits_out_in_words(int[] digits, string words) =>
        Assert.Equal(words, new GateChallenge(digits).Words);

    /// <summary>
    /// The four cases are too few digits, a repeated digit, one below the keypad's 1 and one above
    /// its 9.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 })]
    [InlineData(new[] { 1, 2, 3, 3 })]
    [InlineData(new[] { 0, 2, 3, 4 })]
    [InlineData(new[] { 1, 2, 3, 10 })]
    public void A_gate_needs_four_different_digits_of_the_keypad(int[] digits) =>
        Assert.Throws<ArgumentException>(() => new GateChallenge(digits));

    [Fact]
    public void Drawn_gates_show_four_different_keypad_digits_and_vary()
    {
        var random = new Random(5);
        // The fixed seed gives the same 200 gates in every run, so the count of different ones
        // below cannot fail by chance.
        var drawn = Enumerable.Range(0, 200).Select(_ => GateChallenge.Random(random.Next)).ToList();

        Assert.All(drawn, g => Assert.Equal(4, g.Digits.Distinct().Count(d => d is >= 1 and <= 9)));
        Assert.True(drawn.Select(g => string.Join(",", g.Digits)).Distinct().Count() > 150);
    }

    [Fact]
    public void A_draw_that_comes_out_as_the_last_gate_asks_for_other_digits()
    {
        // A picker that keeps answering 0 takes the lowest digit left each time, which gives 1, 2,
        // 3, 4. Given those digits as the last gate, the second draw has to change them itself,
        // without waiting for the picker to answer differently.
        GateChallenge first = GateChallenge.Random(_ => 0);
        GateChallenge second = GateChallenge.Random(_ => 0, first.Digits);

        Assert.Equal([1, 2, 3, 4], first.Digits);
        Assert.NotEqual(first.Digits, second.Digits);
        Assert.Equal(4, second.Digits.Distinct().Count(d => d is >= 1 and <= 9));
    }
}
