using System.Globalization;

namespace Wallguard.UI;

/// <summary>
/// The decimal texts of the numbers a battle shows, made once: a hit's number is set every few frames and
/// must not make a new string each time. Numbers beyond the table are written out when asked for.
/// </summary>
public static class NumberTexts
{
    /// <summary>Numbers from 0 below this have a ready text (far above any single hit of the skill table).</summary>
    public const int Cached = 10000;

    private static readonly string[] Texts = Build();

    public static string Of(int number)
    {
        return number >= 0 && number < Cached ? Texts[number] : number.ToString(CultureInfo.InvariantCulture);
    }

    private static string[] Build()
    {
        var texts = new string[Cached];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
