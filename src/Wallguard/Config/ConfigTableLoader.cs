using System.Text.Json;

namespace Wallguard.Config;

/// <summary>Reads a packaged JSON table whose records keep their data in public fields.</summary>
public static class ConfigTableLoader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The table at <paramref name="resourcePath"/>; throws a one-line <see cref="ConfigCheckException"/> when it is missing or not valid JSON.</summary>
    public static T Load<T>(string resourcePath)
        where T : class
    {
        string file = resourcePath + ".json";
        string? json = Resources.LoadText(resourcePath);
        if (json == null)
        {
            throw new ConfigCheckException(file + ": file missing from the packaged resources");
        }

        return Parse<T>(file, json);
    }

    /// <summary>Parses <paramref name="json"/> as a table named <paramref name="file"/> in error lines.</summary>
    public static T Parse<T>(string file, string json)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options)
                ?? throw new ConfigCheckException(file + ": the file holds no table (null)");
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is long line ? " at line " + (line + 1) : string.Empty;
            throw new ConfigCheckException(file + ": not valid JSON" + where + ": " + FirstLine(e.Message), e);
        }
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(new[] { '\r', '\n' });
        return end < 0 ? text : text.Substring(0, end);
    }
}
