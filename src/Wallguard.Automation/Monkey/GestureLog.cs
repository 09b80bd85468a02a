using System.Globalization;
using System.Text;

namespace Wallguard.Automation.Monkey;

/// <summary>The last gestures played, so that a violation can say what input led to it.</summary>
public sealed class GestureLog
{
    private const int Kept = 24;

    /// <summary>Gestures a violation names by default.</summary>
    private const int Recent = 8;

    private readonly string[] entries = new string[Kept];

    /// <summary>Gestures added so far; the number of the next one.</summary>
    public int Total { get; private set; }

    public void Add(int frame, string gesture)
    {
        entries[Total % Kept] = "f" + frame.ToString(CultureInfo.InvariantCulture) + " " + gesture;
        Total++;
    }

    /// <summary>The last few gestures, oldest first, joined by "; ".</summary>
    public string Describe() => Describe(Total - Recent, Total);

    /// <summary>The gestures numbered <paramref name="from"/> up to <paramref name="to"/> (exclusive), as far as they are still kept.</summary>
    public string Describe(int from, int to)
    {
        var text = new StringBuilder();
        for (int i = Math.Max(Math.Max(from, 0), Total - Kept); i < Math.Min(to, Total); i++)
        {
            text.Append(text.Length == 0 ? string.Empty : "; ").Append(entries[i % Kept]);
        }

        return text.ToString();
    }
}
