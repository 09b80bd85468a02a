using Wallguard.Audio;
using Wallguard.Battle.Skills;
using Wallguard.Config;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// The aiming reticle and caster of the appointed skills. The player presses a skill's button, drags the
/// finger onto the field while a reticle shows the area the skill will cover, and lifts the finger to cast it
/// where the reticle stands. A finger lifted over the HUD (the skill bar it came from, a button) names no
/// target: the aim is called off, the skill stays unused on its bar and no MP is spent. MP is taken at the cast.
/// With the keys, the reticle follows the pointer without a press (<see cref="FollowPointer"/>), and the aim can
/// be cast (<see cref="Cast"/>) or given up (<see cref="CancelAim"/>), which leaves the skill unused.
/// </summary>
public sealed class SkillRange : Component
{
    private static readonly SessionLocal<SkillRange?> InstanceSlot = new();

    /// <summary>The field the reticles aim within (the wall side is at small x).</summary>
    public const float FieldMinX = -4.4f;
    public const float FieldMaxX = 6.6f;
    public const float FieldMaxY = 3.7f;

    /// <summary>Circle and line reticles are drawn this many times their skill's radius across.</summary>
    public const float ReticleSpan = 2.25f;

    /// <summary>The line reticle reaches from the tower well past the far edge.</summary>
    public const float LineLength = 30f;

    /// <summary>Band reticles cover every lane.</summary>
    public const float BandHeight = 7.7f;

    private Action<Vector3, bool> heldTouch = null!;
    private Action<Vector3> castOnRelease = null!;
    private GameObject range = null!;
    private bool followsPointer;

    public static SkillRange? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The skill being aimed.</summary>
    public Eu_SkillName current_skill { get; private set; }

    public SpriteRenderer CircleRange { get; private set; } = null!;

    public SpriteRenderer RectRange { get; private set; } = null!;

    public SpriteRenderer LineRange { get; private set; } = null!;

    /// <summary>The line reticle, turned toward the finger; its rotation is the energy wave's direction.</summary>
    public Transform LineRangeTra { get; private set; } = null!;

    public RockSpear RockSpear { get; private set; } = null!;

    public BladeStome BladeStome { get; private set; } = null!;

    public SlowDown SlowDown { get; private set; } = null!;

    public ArcaneWall ArcaneWall { get; private set; } = null!;

    /// <summary>A reticle is shown.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The aimed skill's radius or half length: the reticle's size and its aiming limits.</summary>
    public float skill_range { get; private set; }

    /// <summary>Where the reticle stands: where the skill will be cast.</summary>
    public Vector3 ReticlePosition => range.Transform.Position;

    /// <summary>Starts aiming an appointed skill; any other skill is refused with an error line.</summary>
    public void ShowRange(Eu_SkillName name)
    {
        var module = SkillCatalogue.Aimed(name);
        if (module == null || !IsAppointed(name))
        {
            Log.Error("尝试使用技能" + name + "失败");
            return;
        }

        var input = InputManager.Instance;
        IsActive = true;
        if (Tower.Instance != null)
        {
            Tower.Instance.HandShootEnable = false;
        }

        current_skill = name;
        followsPointer = false;
        CircleRange.DrawSize = Vector2.Zero;
        RectRange.DrawSize = Vector2.Zero;
        LineRange.DrawSize = Vector2.Zero;
        if (input != null)
        {
            // Aiming anew replaces a reticle still shown: one cast step and one handler at a time.
            input.OnDownUpdate -= heldTouch;
            input.OnDownUpdate += heldTouch;
            input.OnUp -= castOnRelease;
            input.OnUp += castOnRelease;
        }

        range.SetActive(true);
        module.ShowRange(this, SkillManager.Instance.GetSkillInfo(name)!);
    }

    /// <summary>A circle reticle <see cref="ReticleSpan"/> times <paramref name="reach"/> across, at the finger.</summary>
    public void AimCircle(float reach)
    {
        skill_range = reach;
        float span = ReticleSpan * reach;
        CircleRange.DrawSize = new Vector2(span, span);
        GoToMousePoint();
    }

    /// <summary>A band reticle <paramref name="width"/> wide across every lane, at the finger, held <paramref name="reach"/> inside the field.</summary>
    public void AimBand(float reach, float width)
    {
        skill_range = reach;
        RectRange.DrawSize = new Vector2(width, BandHeight);
        GoToMousePoint();
    }

    /// <summary>A line reticle from the tower, <see cref="ReticleSpan"/> times <paramref name="reach"/> wide.</summary>
    public void AimLine(float reach)
    {
        skill_range = reach;
        LineRange.DrawSize = new Vector2(LineLength, ReticleSpan * skill_range);
        range.Transform.Position = Vector3.Zero;
        if (Tower.Instance != null)
        {
            LineRangeTra.Position = Tower.Instance.Transform.Position.WithZ(0f);
        }
    }

    /// <summary>Puts the reticle on the world point under the pointer, without limits.</summary>
    public void GoToMousePoint()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        var point = camera.ScreenToWorldPoint(new Vector3(Pointer.Position, 0f));
        range.Transform.Position = new Vector3(point.X, point.Y, 0f);
    }

    /// <summary>
    /// Places the reticle at <paramref name="point"/>, held <paramref name="range"/> inside the field; a band
    /// (<paramref name="isRect"/>) always lies across the whole field and only slides along x.
    /// </summary>
    public void LimitPos(float range, Vector3 point, bool isRect)
    {
        float x = point.X;
        if (x > FieldMaxX - range)
        {
            x = FieldMaxX - range;
        }

        if (x < range + FieldMinX)
        {
            x = range + FieldMinX;
        }

        float y = 0f;
        if (!isRect)
        {
            y = point.Y;
            if (y > FieldMaxY - range)
            {
                y = FieldMaxY - range;
            }

            if (y < range - FieldMaxY)
            {
                y = range - FieldMaxY;
            }
        }

        this.range.Transform.Position = new Vector3(x, y, 0f);
    }

    /// <summary>Turns the local +x of <paramref name="tra"/> toward <paramref name="target"/>; a target behind it is mirrored to the front.</summary>
    public static void LookAt2D(Transform tra, Vector3 target)
    {
        var local = VectorMath.NormalizedOrZero(tra.InverseTransformPoint(target));
        if (local == Vector3.Zero)
        {
            return;
        }

        float turn = 90f - MathF.Abs(MathF.Atan2(local.X, local.Y) * Mathf.Rad2Deg);
        tra.LocalRotationZ += turn;
    }

    /// <summary>The common end of a cast: one MP, the reticle away, hand shooting back.</summary>
    public void OnUseSkillEnd()
    {
        Tower.Instance?.ReduceMP();
        StopAiming();
    }

    /// <summary>The aim was started without a press (a key): until the cast the reticle follows the pointer wherever it is.</summary>
    public void FollowPointer() => followsPointer = IsActive;

    /// <summary>Casts the skill being aimed where the reticle stands, as lifting the finger does.</summary>
    public void Cast()
    {
        if (!IsActive)
        {
            return;
        }

        CastOnRelease(ReticlePosition);
    }

    /// <summary>Gives the aim up: the reticle goes and hand shooting comes back; no MP is spent and the skill's slot stays.</summary>
    public void CancelAim()
    {
        if (!IsActive)
        {
            return;
        }

        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnUp -= castOnRelease;
        }

        StopAiming();
    }

    /// <summary>At every win, loss or give-up: the blade and the slow field stop; spears, waves and walls under way play out.</summary>
    public void OnStageEnd()
    {
        BladeStome.Out();
        SlowDown.OnStageEnd();
        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnDownUpdate -= heldTouch;
            InputManager.Instance.OnUp = null;
        }

        IsActive = false;
        followsPointer = false;
        range.SetActive(false);
    }

    public void TurnOffBladeStome() => BladeStome.AniOut();

    public void TurnOffSlowDown() => SlowDown.TurnOff();

    public bool IsSlowDownActive() => SlowDown.GameObject.ActiveSelf;

    protected override void Update()
    {
        var camera = Camera.Main;
        if (followsPointer && IsActive && !Pointer.Held && camera != null)
        {
            var point = camera.ScreenToWorldPoint(new Vector3(Pointer.Position, 0f));
            OnHeldTouch(new Vector3(point.X, point.Y, 0f), false);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        range = ChildLookup.FindObject(Transform, "range");
        CircleRange = ChildLookup.Get<SpriteRenderer>(Transform, "range/circle");
        RectRange = ChildLookup.Get<SpriteRenderer>(Transform, "range/band");
        LineRange = ChildLookup.Get<SpriteRenderer>(Transform, "range/line");
        LineRangeTra = LineRange.Transform;
        RockSpear = EffectObject<RockSpear>();
        BladeStome = EffectObject<BladeStome>();
        SlowDown = EffectObject<SlowDown>();
        ArcaneWall = EffectObject<ArcaneWall>();
        heldTouch = OnHeldTouch;
        castOnRelease = CastOnRelease;
        range.SetActive(false);
        RockSpear.GameObject.SetActive(false);
    }

    /// <summary>The effect object of type <typeparamref name="T"/> its skill's module built under the controller (hidden ones too).</summary>
    public T EffectObject<T>()
        where T : Component
    {
        return GameObject.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException("the aiming controller has no " + typeof(T).Name);
    }

    /// <summary>The reticle away, the held-touch handler off and, unless the cast keeps it off, hand shooting back.</summary>
    private void StopAiming(bool handShootBack = true)
    {
        IsActive = false;
        followsPointer = false;
        range.SetActive(false);
        if (handShootBack && Tower.Instance != null)
        {
            Tower.Instance.HandShootEnable = true;
        }

        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnDownUpdate -= heldTouch;
        }
    }

    private static bool IsAppointed(Eu_SkillName name) => SkillManager.Instance.GetSkillInfo(name)?.eu_SkillFireType == Eu_SkillFireType.Appoint;

    /// <summary>A finger lifted over the HUD casts nothing: the aim is called off.</summary>
    private bool CancelledOverHud()
    {
        if (!GameObject.World.EventSystem.IsPointerOverUI(Pointer.Position))
        {
            return false;
        }

        CancelAim();
        return true;
    }

    /// <summary>Every frame the finger is held while aiming, over the UI too.</summary>
    private void OnHeldTouch(Vector3 point, bool isPointOverUI) => SkillCatalogue.Aimed(current_skill)?.OnHeldTouch(this, point);

    /// <summary>The wave only flies forward: a finger that maps behind the tower keeps the last direction.</summary>
    public void AimWave(Vector3 point)
    {
        var tower = Tower.Instance;
        if (tower == null)
        {
            return;
        }

        var projected = tower.MousePointToWorld(point);
        if (VectorMath.Angle(new Vector3(projected.X, projected.Y, 0f), Vector3.UnitX) > 90f)
        {
            return;
        }

        LookAt2D(LineRangeTra, new Vector3(point.X, point.Y, 0f));
    }

    /// <summary>
    /// The one release step of every appointed skill: the finger lifted (or the cast key) casts the aimed skill
    /// where the reticle stands, once. What differs from skill to skill is only what its cast puts on the field.
    /// </summary>
    private void CastOnRelease(Vector3 point)
    {
        if (CancelledOverHud())
        {
            return;
        }

        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnUp -= castOnRelease;
        }

        var skill = current_skill;
        GameAudio.SkillCast(skill, ReticlePosition.X);
        SkillCatalogue.Aimed(skill)?.Cast(this);
        UI_Main.Instance?.RemoveAppSkill(skill);
    }

    /// <summary>The cast step of RockSpear.</summary>
    internal void ACT_RockSpear()
    {
        OnUseSkillEnd();
        RockSpear.Transform.Position = ReticlePosition;
        RockSpear.Show();
    }

    /// <summary>The cast step of EnergyWave.</summary>
    internal void ACT_EnergyWave()
    {
        OnUseSkillEnd();
        var wave = ObjectPool.Instance!.GetObject(Eu_ResName.bulletEnergyWave);
        if (wave != null && Tower.Instance != null)
        {
            wave.Transform.Position = Tower.Instance.Transform.Position;
            wave.Transform.RotationZ = LineRangeTra.RotationZ;
        }
    }

    /// <summary>The cast step of BladeStome.</summary>
    internal void ACT_BladeStome()
    {
        Tower.Instance?.ReduceMP();

        // Hand shooting stays off until the blade is gone.
        StopAiming(handShootBack: false);
        BladeStome.Init();
        BladeStome.Transform.Position = ReticlePosition;
        BladeStome.GameObject.SetActive(true);
    }

    /// <summary>The cast step of SlownDown.</summary>
    internal void ACT_SlownDown()
    {
        OnUseSkillEnd();
        SlowDown.Init();
        SlowDown.Transform.Position = ReticlePosition;
    }

    /// <summary>The cast step of ArcaneWall.</summary>
    internal void ACT_ArcaneWall()
    {
        OnUseSkillEnd();
        ArcaneWall.Init(ReticlePosition);
    }
}
