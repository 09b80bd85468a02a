using System;
using System.Collections.Generic;
using System.Globalization;
using Wallguard.Core;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>Save items in a preferences file, written and read as the game stores them: key and value encrypted.</summary>
public static class SaveItems
{
    /// <summary>Stores each "ITEM=TEXT" encrypted, and each "#ITEM=N" as a bare JSON number under the encrypted key.</summary>
    public static int Set(string file, string assets, ReadOnlySpan<string> assignments)
    {
        Resources.Root = assets;
        var store = PrefsStore.Open(file);
        foreach (string assignment in assignments)
        {
            int equals = assignment.IndexOf('=');
            bool bare = assignment.StartsWith('#');
            string name = equals < 0 ? string.Empty : assignment[(bare ? 1 : 0)..equals];
            if (!Enum.TryParse(name, out Eu_PlayerData item) || item.ToString() != name)
            {
                throw new FormatException("'" + assignment + "' does not name a save item as ITEM=TEXT or #ITEM=N");
            }

            string text = assignment[(equals + 1)..];
            if (bare)
            {
                store.SetInt(UIFX.ToFX(name), int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
            }
            else
            {
                store.SetString(UIFX.ToFX(name), UIFX.ToFX(text));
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
