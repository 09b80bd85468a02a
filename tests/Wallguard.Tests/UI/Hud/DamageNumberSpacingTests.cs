using Wallguard.UI;

namespace Wallguard.Tests.UI.Hud;

/// <summary>
/// When a new damage number would cross one already rising. The shown number started at (0, 0); both show a
/// three-digit hit ("450"), 42 UI units wide with their rims. UI y grows upward.
/// </summary>
public sealed class DamageNumberSpacingTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, true)] // two hits on one spot in the same frame
    [InlineData(0.3f, 0f, 0f, true)] // the same enemy hit again just after its hits stop adding up
    [InlineData(0.6f, 0f, 0f, false)] // the old number has risen clear and is fading
    [InlineData(0f, 50f, 0f, false)] // side by side, a gap between them
    [InlineData(0f, 40f, 0f, true)] // side by side, overlapping
    [InlineData(0f, 0f, -50f, false)] // just below: it never catches up
    [InlineData(0f, 0f, -20f, true)] // less than a line below
    [InlineData(0f, 0f, 50f, false)] // above one that starts with it: they rise together
    [InlineData(0.3f, 0f, 50f, true)] // above one that has already risen most of the way to it
    [InlineData(0.7f, 0f, 0f, false)] // the old number's life is over
    public void ANewNumberCrossesAnotherOnlyIfTheyComeWithinALine(float shownAge, float x, float y, bool crosses)
    {
        float half = DamageNumberSpacing.HalfWidth(450);

        Assert.Equal(crosses, DamageNumberSpacing.Crosses(Vector2.Zero, shownAge, half, x, y, half));
    }

    [Theory]
    [InlineData(7, 9f)]
    [InlineData(450, 21f)]
    [InlineData(4000, 27f)]
    [InlineData(-12, 21f)]
    public void ANumbersWidthFollowsItsDigits(int value, float halfWidth)
    {
        Assert.Equal(halfWidth, DamageNumberSpacing.HalfWidth(value));
    }
}
