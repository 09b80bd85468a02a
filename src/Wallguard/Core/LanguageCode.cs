namespace Wallguard.Core;

/// <summary>Languages, numbered as the platform's system-language list; the member name is the stored preference.</summary>
public enum LanguageCode
{
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Polish = 27,
    Portuguese = 28,
    Spanish = 34,
    Thai = 36,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}
