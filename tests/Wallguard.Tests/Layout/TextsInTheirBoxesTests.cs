namespace Wallguard.Tests.Layout;

/// <summary>
/// Every text of every screen, dialog, HUD state, tip and lesson line, in all three languages, laid out with the
/// shipped fonts as the window lays it out: none leaves its box or the screen, none crosses another text or an icon.
/// On the same frames the money bar keeps out of the dialogs' way (under their dimmed backdrop, never over a
/// button) and over the win screen whose coins fly into it.
/// </summary>
public sealed class TextsInTheirBoxesTests
{
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(1000, 600)]
    [InlineData(2560, 1440)]
    public void Every_text_stays_in_its_box(int width, int height)
    {
        var faults = LayoutTour.Walk(width, height);

        Assert.True(faults.Count == 0, faults.Count + " texts out of place:\n" + string.Join("\n", faults));
    }
}
