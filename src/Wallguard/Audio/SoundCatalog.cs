using Wallguard.Audio.Recipes;
using Wallguard.Engine.Audio;
using Wallguard.Engine.Audio.Synthesis;

namespace Wallguard.Audio;

/// <summary>
/// Every sound of the game: its recipes, bus, level and limits. The bank is built once per process (only
/// described: cheap); its samples are rendered when a backend that plays them asks.
/// </summary>
public static class SoundCatalog
{
    /// <summary>A skill's cast stands out of the bed of bolts and hits: about 4 dB over its recipe's level.</summary>
    private const float CastLift = 1.6f;

    /// <summary>
    /// Lazy runs Build on the first read of Bank, and only once even if several threads ask
    /// together. An exception thrown by Build is kept and thrown again on later reads, so a failed
    /// build is not retried.
    /// </summary>
    private static readonly Lazy<SoundBank> Shared = new(Build);

    /// <summary>The process's bank.</summary>
    public static SoundBank Bank => Shared.Value;

    /// <summary>A fresh bank with every sound (the tests and the report tool make their own).</summary>
    public static SoundBank Build()
    {
        // The SoundLimit objects are made inside AddBattle, so two banks built separately do not
        // count against each other's limits.
        var bank = new SoundBank();
        AddBattle(bank);
        AddSkills(bank);
        AddInterface(bank);
        return bank;
    }

    /// <summary>
    /// Calls the recipe method with 0 up to count - 1 and keeps the results in that order. The
    /// index is what makes the takes differ: ImpactRecipes.Soft turns 0, 1 and 2 into frequency
    /// factors of 1, 1.08 and 1.16, so variant 0 is the sound as written.
    /// </summary>
    private static ISoundRecipe[] Variants(int count, Func<int, SynthRecipe> recipe)
    {
        var variants = new ISoundRecipe[count];
        for (int i = 0; i < count; i++)
        {
            variants[i] = recipe(i);
        }

        return variants;
    }

    private static void AddBattle(SoundBank bank)
    {
        AddRepeat(bank, SoundNames.Crossbow, Variants(4, CrossbowRecipes.Release), 0.42f, maxVoices: 3, minInterval: 0.1f, pitchVariation: 0.6f);

        // A volley's bolts start together, each sound holding its own lead-in: one shared limit with no interval.
        var bolts = new SoundLimit(maxVoices: 10, minInterval: 0f);
        for (int place = 0; place < SoundNames.Bolts.Length; place++)
        {
            float lead = VolleySpread.Leads[place];
            bank.Add(new SoundDefinition(SoundNames.Bolts[place], AudioBus.Effects, Variants(4, variant => CrossbowRecipes.Bolt(variant, lead)))
            {
                Volume = 0.23f,
                PitchVariation = 0.8f,
                VolumeVariation = 1.5f,
                Limit = bolts,
            });
        }

        // Every bolt hit shares one limit: a five-bolt volley into a crowd is a patter, not a roar.
        var boltHits = new SoundLimit(maxVoices: 5, minInterval: 0.03f);
        AddHit(bank, SoundNames.HitSoft, ImpactRecipes.Soft, boltHits, 0.3f);
        AddHit(bank, SoundNames.HitWood, ImpactRecipes.Wood, boltHits, 0.29f);
        AddHit(bank, SoundNames.HitHide, ImpactRecipes.Hide, boltHits, 0.3f);
        AddHit(bank, SoundNames.HitStone, ImpactRecipes.Stone, boltHits, 0.34f);
        AddHit(bank, SoundNames.HitScale, ImpactRecipes.Scale, boltHits, 0.24f);

        // Deaths share a limit too: a blade storm mowing a lane down is a run of falls, not one wall of sound.
        // The big ones (the tree, the golem, the dragon, the boom) stand out of the battle's bed.
        var deaths = new SoundLimit(maxVoices: 4, minInterval: 0.05f);
        AddHit(bank, SoundNames.DeathSoft, DeathRecipes.Soft, deaths, 0.5f);
        AddHit(bank, SoundNames.DeathWood, DeathRecipes.Wood, deaths, 0.85f);
        AddHit(bank, SoundNames.DeathHide, DeathRecipes.Hide, deaths, 0.5f);
        AddHit(bank, SoundNames.DeathStone, DeathRecipes.Stone, deaths, 0.95f);
        AddHit(bank, SoundNames.DeathScale, DeathRecipes.Scale, deaths, 0.8f);

        AddRepeat(bank, SoundNames.Boom, Variants(4, DeathRecipes.Explosion), 1f, maxVoices: 3, minInterval: 0.08f, pitchVariation: 1.5f, volumeVariation: 1f);
        AddRepeat(bank, SoundNames.WallHit, Variants(4, ImpactRecipes.WallHit), 0.95f, maxVoices: 2, minInterval: 0.12f);
        bank.Add(new SoundDefinition(SoundNames.WallBreak, AudioBus.Effects, DeathRecipes.WallBreak()) { Volume = 0.9f, MaxVoices = 1, MinInterval = 1f });
    }

    private static void AddSkills(SoundBank bank)
    {
        AddCast(bank, SoundNames.FireCast, ImmediateSkillRecipes.FireCast(), 0.7f);
        AddRepeat(bank, SoundNames.FireFlame, Variants(4, ImmediateSkillRecipes.FireFlame), 0.35f, maxVoices: 3, minInterval: 0.08f);
        AddRepeat(bank, SoundNames.FireHit, Variants(4, ImmediateSkillRecipes.FireHit), 0.3f, maxVoices: 3, minInterval: 0.07f);
        AddCast(bank, SoundNames.LaserCast, ImmediateSkillRecipes.LaserCast(), 0.55f);
        AddLoop(bank, SoundNames.LaserBeam, ImmediateSkillRecipes.LaserBeam(), 0.3f);
        AddRepeat(bank, SoundNames.LaserHit, Variants(4, ImmediateSkillRecipes.LaserHit), 0.25f, maxVoices: 2, minInterval: 0.1f);
        AddCast(bank, SoundNames.LightningCast, ImmediateSkillRecipes.LightningCast(), 0.55f);
        AddRepeat(bank, SoundNames.LightningStrike, Variants(4, ImmediateSkillRecipes.LightningStrike), 0.9f, maxVoices: 3, minInterval: 0.06f);
        AddCast(bank, SoundNames.TracerCast, ImmediateSkillRecipes.TracerCast(), 0.4f);
        AddRepeat(bank, SoundNames.TracerLaunch, Variants(4, ImmediateSkillRecipes.TracerLaunch), 0.3f, maxVoices: 4, minInterval: 0.035f);
        AddRepeat(bank, SoundNames.TracerHit, Variants(4, ImmediateSkillRecipes.TracerHit), 0.4f, maxVoices: 3, minInterval: 0.05f);
        AddCast(bank, SoundNames.SlashCast, ImmediateSkillRecipes.SlashCast(), 0.35f);
        AddRepeat(bank, SoundNames.SlashSwing, Variants(4, ImmediateSkillRecipes.SlashSwing), 0.35f, maxVoices: 2, minInterval: 0.05f);
        AddRepeat(bank, SoundNames.SlashHit, Variants(4, ImmediateSkillRecipes.SlashHit), 0.35f, maxVoices: 3, minInterval: 0.05f);

        AddCast(bank, SoundNames.RockSpearCast, AppointedSkillRecipes.RockSpearCast(), 0.55f);
        AddCast(bank, SoundNames.RockSpearBurst, AppointedSkillRecipes.RockSpearBurst(), 0.7f);
        AddCast(bank, SoundNames.WaveCast, AppointedSkillRecipes.WaveCast(), 0.65f);
        AddRepeat(bank, SoundNames.WaveHit, Variants(4, AppointedSkillRecipes.WaveHit), 0.35f, maxVoices: 3, minInterval: 0.05f);
        AddCast(bank, SoundNames.BladeCast, AppointedSkillRecipes.BladeCast(), 0.35f);
        AddLoop(bank, SoundNames.BladeSpin, AppointedSkillRecipes.BladeSpin(), 0.3f);
        AddRepeat(bank, SoundNames.BladeHit, Variants(4, AppointedSkillRecipes.BladeHit), 0.3f, maxVoices: 2, minInterval: 0.09f);
        AddCast(bank, SoundNames.SlowCast, AppointedSkillRecipes.SlowCast(), 0.35f);
        AddLoop(bank, SoundNames.SlowHum, AppointedSkillRecipes.SlowHum(), 0.3f);
        AddCast(bank, SoundNames.ArcaneCast, AppointedSkillRecipes.ArcaneCast(), 0.6f);
        AddRepeat(bank, SoundNames.ArcaneHit, Variants(4, AppointedSkillRecipes.ArcaneHit), 0.35f, maxVoices: 3, minInterval: 0.06f);
    }

    private static void AddInterface(SoundBank bank)
    {
        bank.Add(new SoundDefinition(SoundNames.ButtonPress, AudioBus.Interface, InterfaceRecipes.ButtonPress()) { Volume = 0.35f, PitchVariation = 0.3f, MaxVoices = 2, MinInterval = 0.04f });
        bank.Add(new SoundDefinition(SoundNames.DialogOpen, AudioBus.Interface, InterfaceRecipes.DialogOpen()) { Volume = 0.3f, MaxVoices = 1, MinInterval = 0.08f });
        bank.Add(new SoundDefinition(SoundNames.DialogClose, AudioBus.Interface, InterfaceRecipes.DialogClose()) { Volume = 0.28f, MaxVoices = 1, MinInterval = 0.08f });
        bank.Add(new SoundDefinition(SoundNames.UpgradeBought, AudioBus.Interface, InterfaceRecipes.UpgradeBought()) { Volume = 0.4f, MaxVoices = 1, MinInterval = 0.1f });
        bank.Add(new SoundDefinition(SoundNames.Refusal, AudioBus.Interface, InterfaceRecipes.Refusal()) { Volume = 0.45f, MaxVoices = 1, MinInterval = 0.25f });
        bank.Add(new SoundDefinition(SoundNames.RewardClaimed, AudioBus.Interface, InterfaceRecipes.RewardClaimed()) { Volume = 0.55f, MaxVoices = 1, MinInterval = 0.3f });
        bank.Add(new SoundDefinition(SoundNames.Coin, AudioBus.Interface, Variants(4, InterfaceRecipes.Coin)) { Volume = 0.22f, PitchVariation = 0.8f, VolumeVariation = 2f, MaxVoices = 4, MinInterval = 0.045f });
        bank.Add(new SoundDefinition(SoundNames.CoinTick, AudioBus.Interface, Variants(4, InterfaceRecipes.CoinTick)) { Volume = 0.18f, PitchVariation = 0.5f, VolumeVariation = 1.5f, MaxVoices = 2, MinInterval = 0.045f });
        bank.Add(new SoundDefinition(SoundNames.LessonHand, AudioBus.Interface, InterfaceRecipes.LessonHand()) { Volume = 0.4f, MaxVoices = 1, MinInterval = 0.5f });
        bank.Add(new SoundDefinition(SoundNames.StageHorn, AudioBus.Interface, StingerRecipes.StageHorn()) { Volume = 0.6f, MaxVoices = 1, MinInterval = 1f });
        bank.Add(new SoundDefinition(SoundNames.Victory, AudioBus.Interface, StingerRecipes.Victory()) { Volume = 0.65f, MaxVoices = 1, MinInterval = 1f });
        bank.Add(new SoundDefinition(SoundNames.Defeat, AudioBus.Interface, StingerRecipes.Defeat()) { Volume = 0.65f, MaxVoices = 1, MinInterval = 1f });
    }

    /// <summary>A skill's cast: one at a time, restarted if cast again.</summary>
    private static void AddCast(SoundBank bank, string name, ISoundRecipe recipe, float volume)
    {
        bank.Add(new SoundDefinition(name, AudioBus.Effects, recipe) { Volume = MathF.Min(1f, volume * CastLift), PitchVariation = 0.3f, MaxVoices = 1, MinInterval = 0.1f });
    }

    /// <summary>A battle sound made again and again (a volley, a skill's strokes and hits, a blow on the wall): spread in pitch and level.</summary>
    private static void AddRepeat(SoundBank bank, string name, ISoundRecipe[] variants, float volume, int maxVoices, float minInterval, float pitchVariation = 1f, float volumeVariation = 1.5f)
    {
        // The cap and interval have no defaults, so each caller must choose them, and they count
        // for this one name only, unlike the limit AddHit is given.
        bank.Add(new SoundDefinition(name, AudioBus.Effects, variants)
        {
            Volume = volume,
            PitchVariation = pitchVariation,
            VolumeVariation = volumeVariation,
            MaxVoices = maxVoices,
            MinInterval = minInterval,
        });
    }

    /// <summary>A skill's running sound: it loops until the skill ends.</summary>
    private static void AddLoop(SoundBank bank, string name, ISoundRecipe recipe, float volume)
    {
        // Zero interval matters to RunningSounds, which asks again on each frame while a skill
        // works and its loop is not heard; a longer one could delay a restart.
        bank.Add(new SoundDefinition(name, AudioBus.Effects, recipe) { Volume = volume, MaxVoices = 1, MinInterval = 0f, Loop = true });
    }

    private static void AddHit(SoundBank bank, string name, Func<int, SynthRecipe> recipe, SoundLimit limit, float volume)
    {
        bank.Add(new SoundDefinition(name, AudioBus.Effects, Variants(4, recipe))
        {
            Volume = volume,
            PitchVariation = 1.2f,
            VolumeVariation = 2f,
            Limit = limit,
        });
    }
}
