using System;
using System.Collections.Generic;
using System.Globalization;
using Wallguard.Core;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>Save items in a preferences file, written and read as the game stores them: key and value encrypted.</summary>
public static class SaveItems
{
    /// <summary>
    /// Stores each "ITEM=TEXT" encrypted; "#ITEM=N" stores N as a bare JSON number and "!ITEM=RAW" stores RAW as it
    /// stands (a tampered value), both under the item's encrypted key.
    /// </summary>
    public static int Set(string file, string assets, ReadOnlySpan<string> assignments)
    {
        Resources.Root = assets;
        var store = PrefsStore.Open(file);
        foreach (string assignment in assignments)
        {
            int equals = assignment.IndexOf('=');
            char form = assignment.Length > 0 && assignment[0] is '#' or '!' ? assignment[0] : '=';
            string name = equals < 0 ? string.Empty : assignment[(form == '=' ? 0 : 1)..equals];
            if (!Enum.TryParse(name, out Eu_PlayerData item) || item.ToString() != name)
            {
                throw new FormatException("'" + assignment + "' does not name a save item as ITEM=TEXT, #ITEM=N or !ITEM=RAW");
            }

            string key = UIFX.ToFX(name);
            string text = assignment[(equals + 1)..];
            switch (form)
            {
                case '#':
                    store.SetInt(key, int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
                    break;
                case '!':
                    store.SetString(key, text);
                    break;
                default:
                    store.SetString(key, UIFX.ToFX(text));
                    break;
            }
        }

        store.Save();
        return 0;
    }

    public static int Show(string file, string assets)
    {
        Resources.Root = assets;
        foreach (var item in Read(file))
        {
            Console.Out.WriteLine(item.Key + "=" + item.Value);
        }

        return 0;
    }

    /// <summary>The decrypted text of every save item stored in <paramref name="file"/>; items that do not decrypt are left out.</summary>
    public static SortedDictionary<Eu_PlayerData, string> Read(string file)
    {
        var store = PrefsStore.Open(file);
        var items = new SortedDictionary<Eu_PlayerData, string>();
        foreach (Eu_PlayerData item in Enum.GetValues<Eu_PlayerData>())
        {
            if (store.TryGetString(UIFX.ToFX(item.ToString()), out string stored) && UIFX.TryFromFX(stored, out string plain))
            {
                items[item] = plain;
            }
        }

        return items;
    }
}
