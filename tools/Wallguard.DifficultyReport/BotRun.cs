using System.Globalization;
using System.IO;
using Wallguard.Automation.Autoplay;
using Wallguard.Battle;
using Wallguard.Core;
using Wallguard.UI;

namespace Wallguard.DifficultyReport;

/// <summary>
/// Plays the real game headless with the autoplay bot and prints how each stage ended and how much of the wall
/// was left. The bot holds the pointer on the enemy nearest the wall, takes the plain reward on the win screen
/// and buys the upgrades the menu's finger guide points at; for a fixed player the levels are set back each
/// time the menu opens, so the upgrades bought do not count.
/// </summary>
public sealed class BotRun
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>A stage still running after this long is reported as stuck and the run stops.</summary>
    private const float StageTimeLimit = 600f;

    private readonly ReportOptions options;
    private readonly TextWriter output;
    private Stage? current;
    private bool? result;

    public BotRun(ReportOptions options, TextWriter output)
    {
        this.options = options;
        this.output = output;
    }

    /// <summary>Plays stages 1 to the last; the number of stages lost (a stuck stage counts as lost and ends the run).</summary>
    public int Run()
    {
        var session = GameSession.Start(new GameStartOptions { Seed = options.Seed });
        session.Driver.Source = new AutoplayBot();
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, won => result = won);
        output.WriteLine("Autoplay bot, seed " + options.Seed + ", " + (options.Steady ? "buying the upgrades the menu points at" : "attack " + options.AttackLevel + ", magic " + options.MagicLevel));
        output.WriteLine("stage | atk | mag | result | wall left | seconds");
        int lost = 0;
        bool menuSeen = false;
        while (true)
        {
            bool menuOpen = UI_Menu.Instance?.UIState == UIState.Show;
            if (menuOpen && !menuSeen)
            {
                OnMenuOpen();
            }

            menuSeen = menuOpen;
            if (GameLoader.Instance?.IsStageRunning == true && current == null)
            {
                current = new Stage(SaveData.Instance.GetInt(Eu_PlayerData.Level), SaveData.Instance.GetInt(Eu_PlayerData.AtkLv), SaveData.Instance.GetInt(Eu_PlayerData.SkillLv));
            }

            if (current != null)
            {
                current.Seconds += FrameSeconds;
                if (current.Seconds > StageTimeLimit)
                {
                    output.WriteLine(Row(current, "stuck"));
                    return lost + 1;
                }
            }

            session.Driver.Step(FrameSeconds);
            if (result is bool won && current != null)
            {
                output.WriteLine(Row(current, won ? "won" : "lost"));
                lost += won ? 0 : 1;
                bool last = current.Number >= options.LastStage;
                current = null;
                result = null;
                if (last)
                {
                    return lost;
                }
            }
        }
    }

    private void OnMenuOpen()
    {
        // The rating prompt is not what this run measures: count it as seen.
        SaveData.Instance.SetString(Eu_PlayerData.HaveShowRate, "1");
        if (!options.Steady)
        {
            SaveData.Instance.SetString(Eu_PlayerData.AtkLv, options.AttackLevel!.Value.ToString(CultureInfo.InvariantCulture));
            SaveData.Instance.SetString(Eu_PlayerData.SkillLv, options.MagicLevel!.Value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static string Row(Stage stage, string outcome)
    {
        float wall = Math.Max(Wall.Instance?.GetWallHPPercent() ?? 1f, 0f);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0,5} | {1,3} | {2,3} | {3,-6} | {4,9} | {5,7:0.0}",
            stage.Number,
            stage.AttackLevel,
            stage.MagicLevel,
            outcome,
            (wall * 100f).ToString("0", CultureInfo.InvariantCulture) + " %",
            stage.Seconds);
    }

    private sealed class Stage
    {
        public Stage(int number, int attackLevel, int magicLevel)
        {
            Number = number;
            AttackLevel = attackLevel;
            MagicLevel = magicLevel;
        }

        public int Number { get; }

        public int AttackLevel { get; }

        public int MagicLevel { get; }

        public float Seconds { get; set; }
    }
}
