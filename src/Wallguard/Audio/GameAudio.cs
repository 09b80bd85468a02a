using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Engine.Audio;
using Wallguard.UI;

namespace Wallguard.Audio;

/// <summary>
/// The game's ear: it hears the event bus (stage results, the wall's hits, upgrades, the menu), the buttons
/// and the few one-line calls of the battle code, and plays what <see cref="CueTable"/> names for each, panned
/// to where it happened. It also runs the skills' running loops, the music (see <see cref="MusicDirector"/>)
/// and the sound settings, and lowers everything while the window is in the background.
/// </summary>
public sealed class GameAudio : Component
{
    private static readonly SessionLocal<GameAudio?> InstanceSlot = new();

    /// <summary>Half the field's width: a sound at its edge is panned this far.</summary>
    private const float FieldHalfWidth = 6.67f;

    /// <summary>How far to the side the field's edge is heard: enough to place a sound, never one ear only.</summary>
    private const float PanWidth = 0.6f;

    /// <summary>How loud the game stays while its window does not have the focus: still there, out of the way.</summary>
    public const float UnfocusedGain = 0.3f;

    private readonly RunningSounds running = new();
    private readonly LessonHandWatch lessonHand = new();
    private Action<bool> onStageResult = null!;
    private Action<float> onWallHpChange = null!;
    private Action onUpgrade = null!;
    private Action onMenuShow = null!;
    private Action<Button> onButton = null!;
    private Action<bool> onFocus = null!;
    private float lastWallHp = 1f;

    public static GameAudio? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public AudioSystem Audio { get; private set; } = null!;

    public MusicDirector Music { get; private set; } = null!;

    public SoundSettings Settings { get; private set; } = null!;

    /// <summary>Plays what <paramref name="cue"/> stands for, at the middle.</summary>
    public static void Cue(SoundCue cue) => Cue(cue, 0f);

    /// <summary>Plays what <paramref name="cue"/> stands for, heard from the field's <paramref name="x"/>; the music makes room under a stinger.</summary>
    public static void Cue(SoundCue cue, float x)
    {
        if (Instance == null)
        {
            return;
        }

        string sound = CueTable.Sound(cue);
        var voice = Instance.Play(sound, 1f, x);
        if (voice.IsValid && CueTable.Duck(cue) is float duck)
        {
            Instance.Audio.Music.Duck(duck, Instance.Audio.Bank!.Find(sound)!.Length(0));
        }
    }

    /// <summary>The crossbow released a volley of <paramref name="arrows"/>: a fuller volley is a little louder.</summary>
    public static void Volley(int arrows, float x) => Instance?.Play(SoundNames.Crossbow, 0.85f + (0.06f * arrows), x);

    /// <summary>A living enemy took a hit of <paramref name="skill"/>.</summary>
    public static void EnemyHit(Enemy enemy, Eu_SkillName skill)
    {
        if (Instance != null && CueTable.Hit(skill, enemy.enemyType) is { } sound)
        {
            Instance.Play(sound, 1f, enemy.Transform.Position.X);
        }
    }

    public static void EnemyDied(Enemy enemy) => Instance?.Play(CueTable.Death(enemy.enemyType), 1f, enemy.Transform.Position.X);

    /// <summary>A skill was cast (an aimed one released) at the field's <paramref name="x"/>.</summary>
    public static void SkillCast(Eu_SkillName skill, float x)
    {
        if (Instance != null && CueTable.Cast(skill) is { } sound)
        {
            Instance.Play(sound, 1f, x);
        }
    }

    /// <summary>One stroke of a skill's work (a flame, a missile, a slash, the spears' burst).</summary>
    public static void SkillStroke(Eu_SkillName skill, float x)
    {
        if (Instance != null && CueTable.Stroke(skill) is { } sound)
        {
            Instance.Play(sound, 1f, x);
        }
    }

    /// <summary>A screen was shown: a dialog's opening is heard, the battle's HUD brings the battle music.</summary>
    public static void ScreenShown(Component screen, Eu_UILayer layer)
    {
        if (Instance == null)
        {
            return;
        }

        if (screen is UI_Main)
        {
            Instance.Music.BattleBegins();
        }
        else if (IsDialog(screen, layer))
        {
            Cue(SoundCue.DialogOpen);
        }
    }

    /// <summary>A screen began to close.</summary>
    public static void ScreenClosing(Component screen, Eu_UILayer layer)
    {
        if (IsDialog(screen, layer))
        {
            Cue(SoundCue.DialogClose);
        }
    }

    /// <summary>Plays <paramref name="sound"/> heard from the field's <paramref name="x"/>.</summary>
    public VoiceHandle Play(string sound, float volume, float x)
    {
        return Audio.Play(sound, volume, 1f, Math.Clamp(x / FieldHalfWidth, -1f, 1f) * PanWidth);
    }

    protected override void Awake()
    {
        Instance = this;
        Audio = World.Current!.Audio;
        if (Audio.Bank != SoundCatalog.Bank)
        {
            Audio.Attach(SoundCatalog.Bank);
        }

        Settings = new SoundSettings(Audio, UserSettings.Store);
        Music = new MusicDirector(Audio);
        onStageResult = OnStageResult;
        onWallHpChange = OnWallHpChange;
        onUpgrade = OnUpgrade;
        onMenuShow = Music.MenuShows;
        onButton = OnButton;
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, onStageResult);
        EventManager<float>.Instance.Registe(Eu_Event.OnWallHPChange, onWallHpChange);
        EventManager.Instance.Registe(Eu_Event.OnAtkLvChange, onUpgrade);
        EventManager.Instance.Registe(Eu_Event.OnSkillLvChange, onUpgrade);
        EventManager.Instance.Registe(Eu_Event.OnMenuShow, onMenuShow);
        Button.AnyClicked += onButton;
        onFocus = focused => Audio.MasterGain = focused ? 1f : UnfocusedGain;
        Application.FocusChanged += onFocus;
    }

    protected override void Update()
    {
        running.Update(this);
        lessonHand.Update();
        Music.Update();
    }

    /// <summary>Dialogs on the pop-up layer; the result screens have stingers of their own instead.</summary>
    private static bool IsDialog(Component screen, Eu_UILayer layer) => layer == Eu_UILayer.Pop && screen is not (UI_StageWin or UI_StageLose);

    private void OnStageResult(bool won)
    {
        Cue(won ? SoundCue.Victory : SoundCue.Defeat);
        Music.StageEnds();
    }

    /// <summary>A fall of the wall's HP is a blow; to 0 or below it breaks. A rise is a new stage.</summary>
    private void OnWallHpChange(float fraction)
    {
        if (fraction < lastWallHp)
        {
            Cue(fraction <= 0f ? SoundCue.WallBreak : SoundCue.WallHit, Wall.FaceX);
        }

        lastWallHp = fraction;
    }

    private void OnUpgrade() => Cue(SoundCue.UpgradeBought);

    /// <summary>Every button clicks, but the input blocker and a dialog's backdrop (its closing is heard instead).</summary>
    private void OnButton(Button button)
    {
        if (button.Name is not ("blockInput" or "btn_blackMask"))
        {
            Cue(SoundCue.ButtonPress);
        }
    }
}
