/*
 * Checks two static menu helpers: wrapping a sign index that steps past either end of the wheel,
 * and picking the sample operands.
 */
using Mindvault.Games.Count;
using SIGN = Mindvault.Games.Count.MathExpression.SIGN;

namespace Mindvault.Tests.Games.Count;

public class CountMenuTests
{
    [Theory]
    [InlineData(-1, SIGN.DIV)]
    [InlineData(0, SIGN.ADD)]
    [InlineData(3, SIGN.DIV)]
    [InlineData(4, SIGN.ADD)]
    public void TheSignWheelWrapsAroundPastEitherEnd(int step, SIGN sign) =>
        Assert.Equal(sign, CountMenu.WrapSign(step));

    /// <summary>
    /// With three digits a product shows 654 and 32, its right operand one digit shorter; zero
    /// digits yields no example and two zeros.
    /// </summary>
    [Theory]
    [InlineData(SIGN.SUB, 1, true, 2, 1)]
    [InlineData(SIGN.ADD, 2, true, 43, 21)]
    [InlineData(SIGN.DIV, 3, true, 654, 321)]
    [InlineData(SIGN.MUL, 3, true, 654, 32)]
    [InlineData(SIGN.ADD, 0, false, 0, 0)]
    public void TheMenuExampleFollowsTheDigitCount(SIGN sign, int digits, bool shown, int left, int right)
    {
        Assert.Equal(shown, CountMenu.TryGetExample(sign, digits, out int l, out int r));
        Assert.Equal((left, right), (l, r));
    }
}
