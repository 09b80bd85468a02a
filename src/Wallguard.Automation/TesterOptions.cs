using Wallguard.Automation.Autoplay;
using Wallguard.Config;

namespace Wallguard.Automation;

/// <summary>
/// The tester's options of the desktop program: who plays instead of the player (the autoplay bot, or the
/// input exerciser), the one skill the bot is to cast, and a menu button to press at the first opening. They
/// are read from the command line here and become the run's pointer source; the game itself never sees them.
/// </summary>
public sealed class TesterOptions
{
    public const string Usage =
        "  --autoplay            a bot plays: it aims at the enemy nearest the wall, casts through the skill\n" +
        "                        slots and goes through the screens between stages\n" +
        "  --bot-skill NAME      with --autoplay: the bot casts only this skill (\"Laser\", \"RockSpear\"),\n" +
        "                        whenever its slot is free, so a screenshot catches it at work\n" +
        "  --press-on-menu BTN   press this menu button (\"btn_book\", \"btn_lan\", \"btn_moreArrow\") as soon\n" +
        "                        as the menu first takes taps, to see the dialog behind it\n" +
        "  --monkey              with --headless: for N frames (default 20000) feed random taps, drags and\n" +
        "                        keys drawn from S (default 1) to the game on the save in DIR, check its\n" +
        "                        rules after every frame, print a JSON summary; exit 1 if a rule broke or\n" +
        "                        code threw\n" +
        "  --shoot-without-holding  turn the player's option on for this data folder: a click on the field\n" +
        "                        starts the shooting, the pointer then steers it with no button held; the\n" +
        "                        bot and the exerciser play that way\n";

    /// <summary>A bot plays instead of the mouse.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>The input exerciser plays instead of the mouse.</summary>
    public bool Monkey { get; private set; }

    /// <summary>The one skill the bot casts; none for the stage's skills once each.</summary>
    public string? BotSkill { get; private set; }

    /// <summary>The name of the menu button pressed at the menu's first opening; none for no press.</summary>
    public string? PressOnMenu { get; private set; }

    /// <summary>The player's option to shoot without holding is turned on (and kept in the data folder's settings).</summary>
    public bool ShootWithoutHolding { get; private set; }

    /// <summary>Whether <paramref name="name"/> is one of the tester's options.</summary>
    public static bool Owns(string name) => name is "--autoplay" or "--monkey" or "--bot-skill" or "--press-on-menu" or "--shoot-without-holding";

    /// <summary>Reads the option at <paramref name="i"/> (and its value); false with one line on a mistake.</summary>
    public bool TryRead(string[] args, ref int i, out string error)
    {
        error = string.Empty;
        string name = args[i];
        switch (name)
        {
            case "--autoplay":
                Autoplay = true;
                return true;
            case "--monkey":
                Monkey = true;
                return true;
            case "--shoot-without-holding":
                ShootWithoutHolding = true;
                return true;
            case "--bot-skill":
                if (!TryValue(args, ref i, out string skill, out error))
                {
                    return false;
                }

                if (!Enum.TryParse(skill, ignoreCase: true, out Eu_SkillName parsed) || !Enum.IsDefined(parsed) || int.TryParse(skill, out _))
                {
                    error = "--bot-skill needs a skill's name such as Laser, not '" + skill + "'";
                    return false;
                }

                BotSkill = parsed.ToString();
                return true;
            default:
                if (!TryValue(args, ref i, out string button, out error))
                {
                    return false;
                }

                if (!button.StartsWith("btn_", StringComparison.Ordinal))
                {
                    error = "--press-on-menu needs a button's name such as btn_book, not '" + button + "'";
                    return false;
                }

                PressOnMenu = button;
                return true;
        }
    }

    /// <summary>The options that only go together with others; false with one line saying which.</summary>
    public bool Check(out string error)
    {
        error = BotSkill != null && !Autoplay ? "--bot-skill tells the bot what to cast: add --autoplay"
            : Monkey && PressOnMenu != null ? "--press-on-menu and --monkey both drive the pointer: choose one"
            : string.Empty;
        return error.Length == 0;
    }

    /// <summary>
    /// The pointer source of a run: the bot when it plays (it takes the pointer; the keys stay
    /// <paramref name="player"/>'s), else <paramref name="player"/> (the window's mouse and keyboard, or none
    /// headless); the menu press goes first when one is asked for. <paramref name="bot"/> is the bot, if one plays.
    /// </summary>
    public IPointerSource? PointerSource(IPointerSource? player, out AutoplayBot? bot)
    {
        bot = Autoplay ? new AutoplayBot(BotSkill) : null;
        IPointerSource? source = bot == null ? player : player == null ? bot : new PointerWithKeys(bot, player);
        return PressOnMenu == null ? source : new MenuPress(PressOnMenu, source);
    }

    private static bool TryValue(string[] args, ref int i, out string value, out string error)
    {
        value = string.Empty;
        error = string.Empty;
        if (i + 1 >= args.Length)
        {
            error = args[i] + " needs a value";
            return false;
        }

        value = args[++i];
        return true;
    }
}
