using System;
using System.IO;
using Wallguard.Engine.Platform;

namespace Wallguard.Desktop.Text;

/// <summary>The shipped faces: Simplified forms (also Latin) and Traditional forms, from the packaged "Fonts" folder.</summary>
public sealed class FontFaces : IDisposable
{
    public const string SimplifiedFile = "Fonts/WallguardSC.otf";
    public const string TraditionalFile = "Fonts/WallguardTC.otf";

    private FontFaces(FontFace simplified, FontFace traditional)
    {
        Simplified = simplified;
        Traditional = traditional;
    }

    public FontFace Simplified { get; }

    public FontFace Traditional { get; }

    /// <summary>Loads both faces; none (after one error line) when a font file is missing or unreadable.</summary>
    public static FontFaces? Load()
    {
        var simplified = LoadFace(SimplifiedFile);
        var traditional = LoadFace(TraditionalFile);
        if (simplified == null)
        {
            traditional?.Dispose();
            return null;
        }

        // Without the Traditional face the Simplified one still draws every character, in its own forms.
        return new FontFaces(simplified, traditional ?? simplified);
    }

    public void Dispose()
    {
        Simplified.Dispose();
        if (!ReferenceEquals(Traditional, Simplified))
        {
            Traditional.Dispose();
        }
    }

    private static FontFace? LoadFace(string path)
    {
        string? file = Resources.FindFile(path);
        if (file == null)
        {
            Log.Error("font missing from the packaged resources: " + path + " (run tools/make-font.sh)");
            return null;
        }

        try
        {
            return new FontFace(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or FormatException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            Log.Error("font unreadable: " + path + ": " + e.Message);
            return null;
        }
    }
}
