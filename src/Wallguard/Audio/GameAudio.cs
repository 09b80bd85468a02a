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
    private const float PanWidth = 0.5f;

    /// <summary>
    /// The share of that width the big sounds (casts, a skill's strokes and hits, deaths, the wall's blows) are
    /// heard at: they are the loudest moments, and one of them far to one side would pull the whole battle
    /// there; the small ones, the bolts and their hits, are where the ear places the fight.
    /// </summary>
    private const float BigSoundPanShare = 0.35f;

    /// <summary>
    /// The crossbow's twang is heard at this share of its place: it stands at the field's left edge and is the
    /// sound heard most often, so at its full place it would pull the whole battle to the left.
    /// </summary>
    private const float CrossbowPlaceShare = 0.8f;

    /// <summary>Degrees either side of the aim within which an enemy is taken for the one a volley flies at.</summary>
    private const float AimCone = 20f;

    /// <summary>Where a volley that flies at no enemy is heard: well out on the field.</summary>
    private const float OpenFieldX = 2f;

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
    private int volleys;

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
        var voice = Instance.PlayBig(sound, 1f, x);
        if (voice.IsValid && CueTable.Duck(cue) is float duck)
        {
            Instance.Audio.Music.Duck(duck, Instance.Audio.Bank!.Find(sound)!.Length(0));
        }
    }

    /// <summary>
    /// The crossbow at the field's <paramref name="x"/> released a volley of <paramref name="arrows"/>: its twang
    /// (a fuller volley a little louder), then each bolt leaving, rippled and heard toward where they fly.
    /// </summary>
    public static void Volley(int arrows, float x)
    {
        if (Instance == null)
        {
            return;
        }

        Instance.PlaySmall(SoundNames.Crossbow, 0.85f + (0.06f * arrows), x * CrossbowPlaceShare);
        Instance.LooseBolts(arrows);
    }

    /// <summary>A living enemy took a hit of <paramref name="skill"/>.</summary>
    public static void EnemyHit(Enemy enemy, Eu_SkillName skill)
    {
        if (Instance == null || CueTable.Hit(skill, enemy.enemyType) is not { } sound)
        {
            return;
        }

        float x = enemy.Transform.Position.X;
        if (skill == Eu_SkillName.Arrow)
        {
            Instance.PlaySmall(sound, 1f, x);
        }
        else
        {
            Instance.PlayBig(sound, 1f, x);
        }
    }

    public static void EnemyDied(Enemy enemy) => Instance?.PlayBig(CueTable.Death(enemy.enemyType), 1f, enemy.Transform.Position.X);

    /// <summary>A skill was cast (an aimed one released) at the field's <paramref name="x"/>.</summary>
    public static void SkillCast(Eu_SkillName skill, float x)
    {
        if (Instance != null && CueTable.Cast(skill) is { } sound)
        {
            Instance.PlayBig(sound, 1f, x);
        }
    }

    /// <summary>One stroke of a skill's work (a flame, a missile, a slash, the spears' burst).</summary>
    public static void SkillStroke(Eu_SkillName skill, float x)
    {
        if (Instance != null && CueTable.Stroke(skill) is { } sound)
        {
            Instance.PlayBig(sound, 1f, x);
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

    /// <summary>Plays a big sound (see <see cref="BigSoundPanShare"/>) heard from the field's <paramref name="x"/>.</summary>
    public VoiceHandle PlayBig(string sound, float volume, float x) => Audio.Play(sound, volume, 1f, PanAt(x) * BigSoundPanShare);

    /// <summary>Plays a small sound (a bolt, its hit) heard from the field's <paramref name="x"/>.</summary>
    public VoiceHandle PlaySmall(string sound, float volume, float x) => Audio.Play(sound, volume, 1f, PanAt(x));

    /// <summary>The pan a small sound at the field's <paramref name="x"/> is heard with.</summary>
    public static float PanAt(float x) => Math.Clamp(x / FieldHalfWidth, -1f, 1f) * PanWidth;

    /// <summary>The field's x the crossbow's volley flies at: the enemy nearest its aim, else out on the open field.</summary>
    private static float VolleyTargetX()
    {
        var tower = Tower.Instance;
        if (tower == null)
        {
            return OpenFieldX;
        }

        var origin = tower.Transform.Position;
        var enemies = EnemyManager.AllEnemies;
        float best = AimCone;
        float x = OpenFieldX;
        for (int i = 0; i < enemies.Count; i++)
        {
            var place = enemies[i].Transform.Position;
            float angle = MathF.Atan2(place.Y - origin.Y, place.X - origin.X) * (180f / MathF.PI);
            float off = MathF.Abs(angle - tower.rotaZ);
            if (off < best)
            {
                best = off;
                x = place.X;
            }
        }

        return x;
    }

    private void LooseBolts(int arrows)
    {
        int bolts = Math.Clamp(arrows, 1, VolleySpread.MaxBolts);
        float targetPan = PanAt(VolleyTargetX());
        float volume = VolleySpread.BoltVolume(bolts);
        for (int i = 0; i < bolts; i++)
        {
            Audio.Play(SoundNames.Bolts[VolleySpread.Place(i, bolts, volleys)], volume, 1f, VolleySpread.Pan(i, bolts, targetPan));
        }

        volleys++;
        Music.VolleyLoosed();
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
        MuteNotice.Follow(Settings);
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
