using System.Globalization;
using System.Text;

namespace Wallguard.Core;

/// <summary>
/// The one gateway to the player's progress: every item lives in the preferences store as text, its key and
/// its value both encrypted by <see cref="UIFX"/>. Every write is flushed at once, except inside a commit (a
/// stage's result), whose writes reach the disk together. What a stored value may hold is in the ranges part;
/// the rule operations on top of the store (stage win, upgrades, equip slots, offers) are in the progression part.
/// </summary>
public sealed partial class SaveData
{
    /// <summary>Marker of an empty equip slot.</summary>
    public const int EmptySkillSlot = -100;

    private static readonly SessionLocal<SaveData?> InstanceSlot = new();

    /// <summary>Defaults of the items that have one; an item without a default reads as the empty text (0, empty list).</summary>
    public readonly Dictionary<Eu_PlayerData, string> defaultValue = new()
    {
        { Eu_PlayerData.Level, "1" },
        { Eu_PlayerData.AtkLv, "1" },
        { Eu_PlayerData.SkillLv, "1" },
        { Eu_PlayerData.DamageRate, "1100" },
        { Eu_PlayerData.NewEnemyRedPoint, "1,2,3" },
        { Eu_PlayerData.EqiupSkillArray, "-100,-100,-100" },
        { Eu_PlayerData.LevelExpectHP, FirstLevelExpectHP.ToString(CultureInfo.InvariantCulture) },
        { Eu_PlayerData.FreeMoreCoin, "2" },
    };

    public SaveData()
    {
        InstanceSlot.Value = this;
        SaveFailureNotice.Watch();
    }

    /// <summary>The store created at boot.</summary>
    public static SaveData Instance => InstanceSlot.Value ?? throw new InvalidOperationException("SaveData is created at boot, before anything reads the save");

    /// <summary>Whether the store was created (readers that may run before boot ask first).</summary>
    public static bool Exists => InstanceSlot.Value != null;

    /// <summary>
    /// The stored text of <paramref name="data"/>, else its default (which is then stored), else the empty text.
    /// A stored value that cannot be read or lies outside its range counts as absent (the damage factor is
    /// brought into its bounds instead); the first time in a run, the save file is copied aside and one error
    /// line names the item.
    /// </summary>
    public string GetString(Eu_PlayerData data)
    {
        string key = UIFX.ToFX(data.ToString());
        if (PlayerPrefs.TryGetString(key, out string stored))
        {
            if (stored.Length == 0)
            {
                // The empty text is how the empty list is stored; the game never stores a number or a mark empty.
                if (!IsList(data))
                {
                    Report(data, "is stored as the empty text", null);
                }
            }
            else if (!UIFX.TryFromFX(stored, out string plain))
            {
                Report(data, "cannot be decrypted", null);
            }
            else if (plain.Length == 0)
            {
                // The empty text encrypts to the empty text: a stored text that decrypts to nothing was not written by the game.
                Report(data, "decrypts to the empty text", null);
            }
            else
            {
                string? usable = Usable(data, plain, out string problem);
                if (problem.Length == 0)
                {
                    return plain;
                }

                Report(data, problem, usable);
                if (usable != null)
                {
                    return usable;
                }
            }
        }
        else if (PlayerPrefs.HasKey(key))
        {
            Report(data, "is stored as a number, not as its encrypted text", null);
        }

        return UseDefault(data);
    }

    /// <summary>The save item stored under <paramref name="storedKey"/> by name, for the store's log lines; the key itself when it names none.</summary>
    public static string NameOfStoredKey(string storedKey)
    {
        foreach (Eu_PlayerData item in Enum.GetValues<Eu_PlayerData>())
        {
            string name = item.ToString();
            if (UIFX.ToFX(name) == storedKey)
            {
                return name;
            }
        }

        return storedKey;
    }

    /// <summary>Encrypts and stores <paramref name="value"/>, then flushes. Fires no event.</summary>
    public void SetString(Eu_PlayerData data, string value)
    {
        PlayerPrefs.SetString(UIFX.ToFX(data.ToString()), UIFX.ToFX(value));
        PlayerPrefs.Save();
    }

    /// <summary>The item as a number; the empty text reads 0.</summary>
    public int GetInt(Eu_PlayerData data)
    {
        return TryParseInt(GetString(data), out int value) ? value : 0;
    }

    /// <summary>Stores the decimal text (brought into the item's range), then announces money and level changes on the plain bus.</summary>
    public void SetInt(Eu_PlayerData data, int value)
    {
        StoreIntText(data, value);
        switch (data)
        {
            case Eu_PlayerData.Money:
                EventManager.Instance.Fire(Eu_Event.OnMoneyChange);
                break;
            case Eu_PlayerData.AtkLv:
                EventManager.Instance.Fire(Eu_Event.OnAtkLvChange);
                break;
            case Eu_PlayerData.SkillLv:
                EventManager.Instance.Fire(Eu_Event.OnSkillLvChange);
                break;
        }
    }

    /// <summary>
    /// Adds <paramref name="changNum"/>, keeps the sum within the item's range (the damage factor within 800 to
    /// 1500; coins, which may go below 0, within the int range, so nothing wraps), stores it through
    /// <see cref="SetInt"/> and returns the stored value.
    /// </summary>
    public int OperateInt(Eu_PlayerData data, int changNum)
    {
        int value = InRange(data, (long)GetInt(data) + changNum);
        SetInt(data, value);
        return value;
    }

    /// <summary>The item as a list of numbers; the empty text is the empty list.</summary>
    public List<int> GetIntList(Eu_PlayerData data)
    {
        var result = new List<int>();
        string text = GetString(data);
        if (text.Length > 0 && !TryParseList(text, result))
        {
            result.Clear();
        }

        return result;
    }

    /// <summary>Stores the numbers joined by "," (the empty list as the empty text). Fires no event.</summary>
    public void SetIntList(Eu_PlayerData data, List<int> list)
    {
        var text = new StringBuilder();
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(list[i].ToString(CultureInfo.InvariantCulture));
        }

        SetString(data, text.ToString());
    }

    /// <summary>Writes <paramref name="value"/> brought into the item's range as decimal text; fires no event.</summary>
    private void StoreIntText(Eu_PlayerData data, long value)
    {
        SetString(data, InRange(data, value).ToString(CultureInfo.InvariantCulture));
    }

    private string UseDefault(Eu_PlayerData data)
    {
        if (!defaultValue.TryGetValue(data, out string? value))
        {
            return string.Empty;
        }

        SetString(data, value);
        return value;
    }

    private static bool TryParseInt(string text, out int value)
    {
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryParseList(string text, List<int> result)
    {
        foreach (string piece in text.Split(','))
        {
            if (!TryParseInt(piece, out int value))
            {
                return false;
            }

            result.Add(value);
        }

        return true;
    }
}
