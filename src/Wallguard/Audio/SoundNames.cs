/*
 * Holds the string keys by which sounds are looked up in the bank, so calling code shares one
 * spelling and a mistyped member name fails at compile time. The single names are constants, which
 * the compiler copies into the code that uses them, so an assembly built against an old value
 * keeps it until it is rebuilt. The bolt names form an array with five entries, as many as
 * VolleySpread.Leads, so a place from VolleySpread.Place (0 to 4) is a valid index; change both
 * lengths together.
 */
namespace Wallguard.Audio;

/// <summary>The names of the game's sounds in the bank (the cue table plays them; the report tool lists them).</summary>
public static class SoundNames
{
    public const string Crossbow = "crossbow";

    /// <summary>A bolt leaving, one sound for each place in a volley's ripple (see <see cref="VolleySpread"/>).</summary>
    public static readonly string[] Bolts = { "bolt_0", "bolt_1", "bolt_2", "bolt_3", "bolt_4" };

    /// <summary>
    /// The five endings here recur in the death names below, so a new ending needs an entry in both
    /// groups to keep them paired.
    /// </summary>
    public const string HitSoft = "hit_soft";
    public const string HitWood = "hit_wood";
    public const string HitHide = "hit_hide";
    public const string HitStone = "hit_stone";
    public const string HitScale = "hit_scale";

    public const string DeathSoft = "death_soft";
    public const string DeathWood = "death_wood";
    public const string DeathHide = "death_hide";
    public const string DeathStone = "death_stone";
    public const string DeathScale = "death_scale";

    public const string Boom = "boom";
    public const string WallHit = "wall_hit";
    public const string WallBreak = "wall_break";

    public const string Coin = "coin";
    public const string CoinTick = "coin_tick";

    /// <summary>
    /// The moments differ by prefix: fire has cast, flame and hit, while slow has only cast and
    /// hum, so joining a prefix to "_hit" can give a name that isn't listed.
    /// </summary>
    public const string FireCast = "fire_cast";
    public const string FireFlame = "fire_flame";
    public const string FireHit = "fire_hit";
    public const string LaserCast = "laser_cast";
    public const string LaserBeam = "laser_beam";
    public const string LaserHit = "laser_hit";
    public const string LightningCast = "lightning_cast";
    public const string LightningStrike = "lightning_strike";
    public const string TracerCast = "tracer_cast";
    public const string TracerLaunch = "tracer_launch";
    public const string TracerHit = "tracer_hit";
    public const string SlashCast = "slash_cast";
    public const string SlashSwing = "slash_swing";
    public const string SlashHit = "slash_hit";
    /// <summary>
    /// The value keeps "rockspear" as one word, not "rock_spear".
    /// </summary>
    public const string RockSpearCast = "rockspear_cast";
    public const string RockSpearBurst = "rockspear_burst";
    public const string WaveCast = "wave_cast";
    public const string WaveHit = "wave_hit";
    public const string BladeCast = "blade_cast";
    public const string BladeSpin = "blade_spin";
    public const string BladeHit = "blade_hit";
    public const string SlowCast = "slow_cast";
    public const string SlowHum = "slow_hum";
    public const string ArcaneCast = "arcane_cast";
    public const string ArcaneHit = "arcane_hit";

    /// <summary>
    /// These values differ from their member names, so search for both when renaming.
    /// </summary>
    public const string ButtonPress = "ui_click";
    public const string DialogOpen = "ui_open";
    public const string DialogClose = "ui_close";
    public const string UpgradeBought = "ui_upgrade";
    public const string Refusal = "ui_refuse";
    public const string RewardClaimed = "ui_reward";
    public const string LessonHand = "lesson_hand";

    public const string StageHorn = "stage_horn";
    public const string Victory = "victory";
    public const string Defeat = "defeat";
}
