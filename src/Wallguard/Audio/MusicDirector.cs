using Wallguard.Audio.Music;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.Engine.Audio;
using Wallguard.Engine.Audio.Music;

namespace Wallguard.Audio;

/// <summary>
/// Chooses the music: the menu's piece whenever the menu is up (and under the result screens), the battle's
/// from the moment its HUD opens, cross-faded; during a stage the battle piece's extra layer follows the
/// pressure on the wall: a crowded field or a wall in danger. While volleys fly the music steps back a little
/// under them; between waves, with the field clear, it comes up again. Each piece is built once per session,
/// when it is first wanted (starting a piece starts it over from silence).
/// </summary>
public sealed class MusicDirector
{
    private const float CrossFadeSeconds = 2.5f;

    /// <summary>After a stage the menu's piece comes in slowly, under the stinger.</summary>
    private const float AfterStageFadeSeconds = 4f;

    /// <summary>Enemies on the field at which the pressure starts, and how many more make it full.</summary>
    private const int CalmCrowd = 6;
    private const int CrowdRange = 14;

    /// <summary>Wall HP fractions: below the first the pressure rises, at the second it is full.</summary>
    private const float WallWorry = 0.6f;
    private const float WallDanger = 0.35f;

    /// <summary>The music's level while volleys fly (about -6 dB), and how long after the last volley it holds there.</summary>
    public const float UnderVolleys = 0.5f;
    private const float VolleyHoldSeconds = 0.8f;

    /// <summary>The music's level with enemies on the field but no volley flying (about -4.5 dB).</summary>
    public const float UnderFight = 0.6f;

    /// <summary>The battle piece's extra layer (drums, a drone) is louder and busier: the bed gives back up to about 2 dB of it.</summary>
    private const float LayerGiveBack = 0.2f;

    /// <summary>The menu's piece sits about 1 dB under its written level: a few LU under a battle's mix, a calm place to come back to.</summary>
    public const float MenuLevel = 0.89f;

    // A piece keeps where it is playing: each session has its own.
    private static readonly SessionLocal<Lazy<MusicPiece>> MenuPieces = new(static () => new(() => Compiled(MenuTheme.Build())));
    private static readonly SessionLocal<Lazy<MusicPiece>> BattlePieces = new(static () => new(() => Compiled(BattleTheme.Build())));

    private readonly AudioSystem audio;
    private double lastVolley = double.NegativeInfinity;

    public MusicDirector(AudioSystem audio)
    {
        this.audio = audio;
    }

    /// <summary>Builds both pieces now: a host calls it on a worker thread at start-up, so the menu's music costs the first frames nothing.</summary>
    public static void Prepare()
    {
        _ = MenuPieces.Value.Value;
        _ = BattlePieces.Value.Value;
    }

    public MusicPiece Menu => MenuPieces.Value.Value;

    public MusicPiece Battle => BattlePieces.Value.Value;

    /// <summary>How hard the battle presses, 0 … 1: what the battle piece's extra layer follows.</summary>
    public static float Pressure(int enemiesOnField, float wallFraction)
    {
        float crowd = Math.Clamp((enemiesOnField - CalmCrowd) / (float)CrowdRange, 0f, 1f);
        float wall = Math.Clamp((WallWorry - wallFraction) / (WallWorry - WallDanger), 0f, 1f);
        return MathF.Max(crowd, wall);
    }

    /// <summary>A new piece, a moment of it played and started over, so its code is compiled before it is heard.</summary>
    private static MusicPiece Compiled(MusicPiece piece)
    {
        piece.Render(new float[MusicPiece.BlockFrames * 16], 1f);
        piece.Restart();
        return piece;
    }

    public void MenuShows() => audio.Music.Play(Menu, CrossFadeSeconds);

    public void BattleBegins() => audio.Music.Play(Battle, CrossFadeSeconds);

    public void StageEnds()
    {
        audio.Music.LayerTarget = 0f;
        audio.Music.Play(Menu, AfterStageFadeSeconds);
    }

    /// <summary>A volley was loosed: the music steps back under the bolts for a moment.</summary>
    public void VolleyLoosed() => lastVolley = audio.Clock;

    /// <summary>The music's bed level in a stage: under the volleys, under a fight, or full between waves.</summary>
    public static float Bed(bool volleysFlying, int enemiesOnField) => volleysFlying ? UnderVolleys : enemiesOnField > 0 ? UnderFight : 1f;

    public void Update()
    {
        bool battle = BattlePieces.Value.IsValueCreated && audio.Music.Current == Battle && GameLoader.Instance is { IsStageRunning: true };
        int enemies = EnemyManager.GetEnemyNumber();
        float pressure = battle ? Pressure(enemies, Wall.Instance?.GetWallHPPercent() ?? 1f) : 0f;
        audio.Music.LayerTarget = pressure;
        if (battle)
        {
            audio.Music.BedTarget = Bed(audio.Clock - lastVolley < VolleyHoldSeconds, enemies) * (1f - (LayerGiveBack * pressure));
        }
        else
        {
            audio.Music.BedTarget = MenuPieces.Value.IsValueCreated && audio.Music.Current == Menu ? MenuLevel : 1f;
        }
    }
}
