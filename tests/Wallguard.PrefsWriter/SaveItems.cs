using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using Wallguard.Core;
using Wallguard.Engine.Platform;

namespace Wallguard.PrefsWriter;

/// <summary>Save items in a preferences file, written and read as the game stores them: key and value encrypted.</summary>
public static class SaveItems
{
    /// <summary>
    /// Stores each "ITEM=TEXT" encrypted; "#ITEM=N" stores N as a bare JSON number and "!ITEM=RAW" stores RAW as it
    /// stands (a tampered value), all under the item's encrypted key. Two forms damage the file itself:
    /// "^ITEM=TEXT" stores TEXT encrypted with the third byte of the stored text made 0xE9 (so the file is no
    /// longer UTF-8 there), and "$ITEM=JSON" puts JSON in the file as the value, byte for byte (a nested array, say).
    /// </summary>
    public static int Set(string file, string assets, ReadOnlySpan<string> assignments)
    {
        Resources.Root = assets;
        var store = PrefsStore.Open(file);
        var rawValues = new List<(string Placeholder, byte[] Bytes)>();
        foreach (string assignment in assignments)
        {
            int equals = assignment.IndexOf('=');
            char form = assignment.Length > 0 && assignment[0] is '#' or '!' or '^' or '$' ? assignment[0] : '=';
            string name = equals < 0 ? string.Empty : assignment[(form == '=' ? 0 : 1)..equals];
            if (!Enum.TryParse(name, out Eu_PlayerData item) || item.ToString() != name)
            {
                throw new FormatException("'" + assignment + "' does not name a save item as ITEM=TEXT, #ITEM=N, !ITEM=RAW, ^ITEM=TEXT or $ITEM=JSON");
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
                case '^':
                    byte[] damaged = Encoding.UTF8.GetBytes("\"" + UIFX.ToFX(text) + "\"");
                    if (damaged.Length < 5)
                    {
                        throw new FormatException("'" + assignment + "': the empty text is stored empty and has no third byte");
                    }

                    damaged[3] = 0xE9;
                    rawValues.Add((Placeholder(store, key, rawValues.Count), damaged));
                    break;
                case '$':
                    rawValues.Add((Placeholder(store, key, rawValues.Count), Encoding.UTF8.GetBytes(text)));
                    break;
                default:
                    store.SetString(key, UIFX.ToFX(text));
                    break;
            }
        }

        store.Save();
        if (rawValues.Count > 0)
        {
            File.WriteAllBytes(file, WithRawValues(File.ReadAllBytes(file), rawValues));
        }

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

    /// <summary>Stores a text under <paramref name="key"/> that the file holds once, quoted, to be replaced after the save.</summary>
    private static string Placeholder(PrefsStore store, string key, int index)
    {
        string placeholder = "PrefsWriterRawValue" + index.ToString(CultureInfo.InvariantCulture);
        store.SetString(key, placeholder);
        return placeholder;
    }

    private static byte[] WithRawValues(byte[] file, List<(string Placeholder, byte[] Bytes)> rawValues)
    {
        var result = new List<byte>(file);
        foreach (var (placeholder, bytes) in rawValues)
        {
            byte[] quoted = Encoding.UTF8.GetBytes("\"" + placeholder + "\"");
            int at = result.ToArray().AsSpan().IndexOf(quoted);
            result.RemoveRange(at, quoted.Length);
            result.InsertRange(at, bytes);
        }

        return result.ToArray();
    }
}
