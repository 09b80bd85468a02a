using System.Globalization;
using System.Text;

namespace Wallguard.Core;

/// <summary>
/// The one gateway to the player's progress: every item lives in the preferences store as text, its key and
/// its value both encrypted by <see cref="UIFX"/>. Every write is flushed at once. A stored value that cannot
/// be decrypted or parsed reads as absent (one error line naming the item) and its default applies.
/// The rule operations on top of the store (stage win, upgrades, equip slots, offers) are in the other half.
/// </summary>
public sealed partial class SaveData
{
    /// <summary>Marker of an empty equip slot.</summary>
    public const int EmptySkillSlot = -100;

    private static SaveData? instance;

    /// <summary>Defaults of the items that have one; an item without a default reads as the empty text (0, empty list).</summary>
    public readonly Dictionary<Eu_PlayerData, string> defaultValue = new()
    {
        { Eu_PlayerData.Level, "1" },
        { Eu_PlayerData.AtkLv, "1" },
        { Eu_PlayerData.SkillLv, "1" },
        { Eu_PlayerData.DamageRate, "1100" },
        { Eu_PlayerData.NewEnemyRedPoint, "1,2,3" },
        { Eu_PlayerData.EqiupSkillArray, "-100,-100,-100" },
        { Eu_PlayerData.LevelExpectHP, "32000" },
        { Eu_PlayerData.FreeMoreCoin, "2" },
    };

    static SaveData()
    {
        GlobalState.OnReset(() =>
        {
            instance = null;
            UtcNow = () => DateTime.UtcNow;
        });
    }

    public SaveData()
    {
        instance = this;
    }

    /// <summary>The store created at boot.</summary>
    public static SaveData Instance => instance ?? throw new InvalidOperationException("SaveData is created at boot, before anything reads the save");

    /// <summary>Whether the store was created (readers that may run before boot ask first).</summary>
    public static bool Exists => instance != null;

    /// <summary>The stored text of <paramref name="data"/>, else its default (which is then stored), else the empty text.</summary>
    public string GetString(Eu_PlayerData data)
    {
        string stored = PlayerPrefs.GetString(UIFX.ToFX(data.ToString()), string.Empty);
        if (stored.Length > 0)
        {
            if (UIFX.TryFromFX(stored, out string plain))
            {
                return plain;
            }

            Log.Error("SaveData: the stored value of " + data + " cannot be read; it counts as absent");
        }

        return UseDefault(data);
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
        string text = GetString(data);
        if (text.Length == 0)
        {
            return 0;
        }

        if (TryParseInt(text, out int value))
        {
            return value;
        }

        Log.Error("SaveData: " + data + " holds no number; it counts as absent");
        string fallback = UseDefault(data);
        return TryParseInt(fallback, out value) ? value : 0;
    }

    /// <summary>Stores the decimal text, then announces money and level changes on the plain bus.</summary>
    public void SetInt(Eu_PlayerData data, int value)
    {
        SetString(data, value.ToString(CultureInfo.InvariantCulture));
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

    /// <summary>Adds <paramref name="changNum"/>, keeps the damage factor within its bounds, stores through <see cref="SetInt"/> and returns the stored value.</summary>
    public int OperateInt(Eu_PlayerData data, int changNum)
    {
        int value = GetInt(data) + changNum;
        if (data == Eu_PlayerData.DamageRate)
        {
            value = ClampDamageRate(value);
        }

        SetInt(data, value);
        return value;
    }

    /// <summary>The item as a list of numbers; the empty text is the empty list.</summary>
    public List<int> GetIntList(Eu_PlayerData data)
    {
        var result = new List<int>();
        string text = GetString(data);
        if (text.Length == 0)
        {
            return result;
        }

        if (TryParseList(text, result))
        {
            return result;
        }

        Log.Error("SaveData: " + data + " holds no list of numbers; it counts as absent");
        result.Clear();
        if (!TryParseList(UseDefault(data), result))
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

    private static int ClampDamageRate(int value)
    {
        return Math.Clamp(value, Config.ConfigManager.DamageRate_Min, Config.ConfigManager.DamageRate_Max);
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
