using System.Globalization;
using System.Text;

namespace Wallguard.Automation.Monkey;

/// <summary>The last few gestures played, so that a violation can say what input led to it.</summary>
public sealed class GestureLog
{
    private const int Kept = 8;

    private readonly string[] entries = new string[Kept];
    private int next;
    private int count;

    public void Add(int frame, string gesture)
    {
        entries[next] = "f" + frame.ToString(CultureInfo.InvariantCulture) + " " + gesture;
        next = (next + 1) % Kept;
        count = Math.Min(count + 1, Kept);
    }

    public void Clear()
    {
        next = 0;
        count = 0;
    }

    /// <summary>The gestures kept, oldest first, joined by "; ".</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        for (int i = 0; i < count; i++)
        {
            text.Append(i == 0 ? string.Empty : "; ").Append(entries[(next - count + i + Kept) % Kept]);
        }

        return text.ToString();
    }
}
