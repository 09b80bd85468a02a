using System.IO;
using Wallguard.Desktop.Text;
using Wallguard.Engine.UI;
using Wallguard.Tests.Engine;

namespace Wallguard.Tests.Desktop;

/// <summary>A text that shrinks to fit is drawn smaller only when its line is wider than its box, and then fits it.</summary>
public sealed class TextFitTests
{
    /// <summary>The upgrade button's level (110 wide at 34) and price (96 wide at 28), from the first level to the top.</summary>
    [Theory]
    [InlineData("<size=25>Lv</size>5", 34f, 110f, false)]
    [InlineData("<size=25>Lv</size>100000", 34f, 110f, true)]
    [InlineData("500", 28f, 96f, false)]
    [InlineData("49999500", 28f, 96f, true)]
    [InlineData("Lv100000: Win reward 49999750 → 50000000", 17f, 224f, true)]
    public void A_shrinking_text_fits_its_box_and_keeps_its_size_when_it_fits_already(string content, float fontSize, float width, bool shrinks)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var face = new FontFace(File.ReadAllBytes(Path.Combine(GameBoot.AssetsRoot, FontFaces.SimplifiedFile)));
        var label = UiScene.Node(UiScene.Canvas(), "label", Vector2.Zero, new Vector2(width, 40f));
        var text = label.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Wrap = false;
        var item = Assert.Single(host.Render().Items);
        var builder = new TextLayoutBuilder();
        var natural = new TextLayout();
        builder.Build(natural, text, item, face);
        text.ShrinkToFit = true;
        var fitted = new TextLayout();
        builder.Build(fitted, text, item, face);

        Assert.Equal(shrinks, Width(natural) > width);
        Assert.True(Width(fitted) <= width + 0.5f, content + " is " + Width(fitted) + " wide in a box of " + width);
        Assert.Equal(shrinks, Width(fitted) < Width(natural));
        if (shrinks)
        {
            // Shrunk no more than needed: a few pixels of room at most.
            Assert.True(Width(fitted) > width * 0.85f, content + " shrank to " + Width(fitted) + " in a box of " + width);
        }
    }

    /// <summary>From the left edge of the first piece to the right edge of the last (one line).</summary>
    private static float Width(TextLayout layout)
    {
        float left = float.MaxValue;
        float right = float.MinValue;
        foreach (var piece in layout.Pieces)
        {
            left = MathF.Min(left, piece.Offset.X);
            right = MathF.Max(right, piece.Offset.X + piece.Font.MeasureString(piece.Source.Substring(piece.Start, piece.Length)).X);
        }

        return right - left;
    }
}
