namespace Wallguard.DifficultyReport;

/// <summary>The player's state at the start of one stage.</summary>
public sealed record StageState(int Stage, int AttackLevel, int MagicLevel, int DamageRate, int Budget, int Coins, int TaughtSkill);
