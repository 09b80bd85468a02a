using System.IO;
using Wallguard.Desktop.Text;
using Wallguard.Engine.UI;
using Wallguard.Tests.Engine;

namespace Wallguard.Tests.Desktop;

/// <summary>A label swelling in with its screen keeps the lines it has at rest: its wrapping never follows the animated scale.</summary>
public sealed class TextWrapTests
{
    [Theory]
    // The menu's "Equipped skills" label and a longer hint: one line, and two, at rest.
    [InlineData("Equipped skills", 21f, 160f, 1)]
    [InlineData("Drag skills here, tap to remove them again", 17f, 300f, 2)]
    public void A_label_keeps_its_lines_at_every_scale_of_an_opening(string content, float fontSize, float width, int lines)
    {
        var host = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var face = new FontFace(File.ReadAllBytes(Path.Combine(GameBoot.AssetsRoot, FontFaces.SimplifiedFile)));
        var label = UiScene.Node(UiScene.Canvas(), "label", Vector2.Zero, new Vector2(width, 26f));
        var text = label.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        var builder = new TextLayoutBuilder();

        for (float scale = 0.5f; scale <= 1.001f; scale += 0.01f)
        {
            label.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var item = Assert.Single(host.Render().Items);
            var layout = new TextLayout();
            builder.Build(layout, text, item, face);

            Assert.True(lines == LineCount(layout), "at scale " + scale + " the label is laid out on " + LineCount(layout) + " lines");
        }
    }

    private static int LineCount(TextLayout layout)
    {
        var tops = new HashSet<float>();
        foreach (var piece in layout.Pieces)
        {
            tops.Add(piece.Offset.Y);
        }

        return tops.Count;
    }
}
