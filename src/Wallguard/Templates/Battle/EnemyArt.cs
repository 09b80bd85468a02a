using System.Text.Json;

namespace Wallguard.Templates.Battle;

/// <summary>How one enemy kind is drawn: its puppet, shadow width and anchors (world units from the ground point between its feet).</summary>
public sealed class EnemyArt
{
    public int Kind { get; init; }

    public string Armature { get; init; } = string.Empty;

    public float ShadowWidth { get; init; } = 0.8f;

    public Vector2 LifeBar { get; init; }

    public Vector2 BodyCenter { get; init; }

    public Vector2? ShotOrigin { get; init; }

    /// <summary>What the puppet covers while it stands and walks (from its origin), measured at the kind's first build.</summary>
    public Rect? PuppetBox { get; set; }

    /// <summary>Reads the enemy manifest of the battle art ("Art/Enemies/enemies").</summary>
    public static Dictionary<int, EnemyArt> LoadAll()
    {
        var result = new Dictionary<int, EnemyArt>();
        string? json = Resources.LoadText("Art/Enemies/enemies");
        if (json == null)
        {
            Log.Error("the enemy art manifest Art/Enemies/enemies.json is missing");
            return result;
        }

        using var document = JsonDocument.Parse(json);
        foreach (var kind in document.RootElement.GetProperty("kinds").EnumerateArray())
        {
            var art = new EnemyArt
            {
                Kind = kind.GetProperty("kind").GetInt32(),
                Armature = kind.GetProperty("armature").GetString() ?? string.Empty,
                ShadowWidth = kind.GetProperty("shadowWidth").GetSingle(),
                LifeBar = Point(kind.GetProperty("lifeBar")),
                BodyCenter = Point(kind.GetProperty("bodyCenter")),
                ShotOrigin = kind.TryGetProperty("shotOrigin", out var shot) ? Point(shot) : null,
            };
            result[art.Kind] = art;
        }

        return result;
    }

    private static Vector2 Point(JsonElement element) => new(element[0].GetSingle(), element[1].GetSingle());
}
