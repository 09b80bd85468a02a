using Wallguard.Audio;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// The player's crossbow behind the wall. It turns toward the held finger (never more than 75° off the
/// horizontal) and fires a volley every 0.36 s; with the auto-shoot buff it aims at the enemy nearest the wall
/// by itself; it holds the stage's MP; and it dispatches every skill: immediate skills run inside it (through
/// <see cref="shootAction"/> and <see cref="updateAction"/>), appointed skills go to the aiming reticle.
/// </summary>
public sealed partial class Tower : Component
{
    private static readonly SessionLocal<Tower?> InstanceSlot = new();

    /// <summary>The crossbow never turns farther than this from the horizontal.</summary>
    public const float MaxAimAngle = 75f;

    public const string DefaultState = "Default";
    public const string ShootTrigger = "Shoot";

    /// <summary>MP one cast of any skill takes.</summary>
    public const int SkillCostMP = 1;

    /// <summary>Frames of one hit-effect window: an enemy shows at most one arrow hit effect per window.</summary>
    private const int HitEffectWindowFrames = 6;

    private bool using_skill;
    private Action<Vector3, bool> heldTouchHandler = null!;
    private Action<Vector3, bool> followTouchHandler = null!;
    private Action<Vector3, bool> normalShootAction = null!;

    public static Tower? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>The volley patterns by arrows per volley: (offset along the arrow rest's y, angle added to its rotation).</summary>
    public static readonly IReadOnlyDictionary<int, Vector2[]> mulNormalBulletConfig = new Dictionary<int, Vector2[]>
    {
        [1] = new[] { new Vector2(0f, 0f) },
        [2] = new[] { new Vector2(0.06f, 0.5f), new Vector2(-0.06f, -0.5f) },
        [3] = new[] { new Vector2(0.12f, 1f), new Vector2(0f, 0f), new Vector2(-0.12f, -1f) },
        [4] = new[] { new Vector2(0.18f, 1f), new Vector2(0.06f, 0.5f), new Vector2(-0.06f, -0.5f), new Vector2(-0.18f, -1f) },
        [5] = new[] { new Vector2(0.25f, 1.7f), new Vector2(0.125f, 0.85f), new Vector2(0f, 0f), new Vector2(-0.25f, -1.7f), new Vector2(-0.125f, -0.85f) },
    };

    /// <summary>A skill that takes over the tower is running; setting it tells the skill bars.</summary>
    public bool IsUsingSkill
    {
        get => using_skill;
        internal set
        {
            using_skill = value;
            EventManager<bool>.Instance.Fire(Eu_Event.OnUsingSkillChange, value);
        }
    }

    /// <summary>Angle of the last finger slash (the slash hit effect turns with it).</summary>
    public float FingerSlashRota { get; private set; }

    public bool AutoShootEnable { get; internal set; }

    public bool HandShootEnable { get; internal set; }

    public bool IsTeachBlockHandShoot { get; internal set; }

    /// <summary>Firing interval of the running immediate skill.</summary>
    public float ShootInterval { get; private set; }

    public float shootIntervalCount { get; private set; }

    /// <summary>What a held touch does this frame: normal shooting or the running skill's handler.</summary>
    public Action<Vector3, bool>? shootAction { get; private set; }

    /// <summary>Per-frame work of a running skill.</summary>
    public Action? updateAction { get; private set; }

    /// <summary>Turning speed in degrees per second; 0 turns at once.</summary>
    public float rotaSpeed { get; private set; }

    public float rotaZ { get; private set; }

    /// <summary>Uses left of the running skill.</summary>
    public float energy { get; internal set; }

    public float maxEnergy { get; private set; }

    public int autoShoot_targetEnemy { get; private set; } = -999;

    public float autoShoot_changeTargetTimeCount { get; private set; }

    /// <summary>Seconds one auto-shoot target stays chosen.</summary>
    public float autoShoot_changeTargetTime { get; private set; } = 2f;

    public Animator animator { get; private set; } = null!;

    /// <summary>Where projectiles start, with their starting rotation.</summary>
    public Transform bulletPos { get; private set; } = null!;

    /// <summary>Where the arrows lie on the crossbow: the reference frame of the volley pattern.</summary>
    public Transform arrowtPos { get; private set; } = null!;

    public GameObject laser { get; private set; } = null!;

    public Transform laserRange { get; private set; } = null!;

    public int NormalShootArrowNum { get; private set; } = 1;

    public ItemPool<SpriteRenderer> arrowPool { get; private set; } = null!;

    public SpriteAlphaGroup arrowGroup { get; private set; } = null!;

    public AttackConfig? attackConfig { get; private set; }

    public int hitEffMarkClearFrame { get; private set; }

    public List<Enemy> hitEffMark { get; } = new();

    public bool isHandUpdate { get; private set; }

    public float NormalshootInterval { get; internal set; } = ConfigManager.bowAttackInterval;

    public float NormalShootIntervalCount { get; private set; }

    public int MP { get; private set; }

    /// <summary>Volleys fired since the stage started, by hand or by auto-shoot (the lose screen asks whether the player shot at all).</summary>
    public int VolleysThisStage { get; private set; }

    public void NormalShootAction(Vector3 target, bool isOnUI)
    {
        if (isOnUI || using_skill || !HandShootEnable || IsTeachBlockHandShoot)
        {
            return;
        }

        isHandUpdate = true;
        LookAt2D(new Vector3(target.X, target.Y, 0f));
        NormalShoot_Update();
    }

    /// <summary>Turns toward a world point: at once with a turning speed of 0, else at that speed.</summary>
    public void LookAt2D(Vector3 target)
    {
        var d = target - Transform.Position;
        float goal = Mathf.Clamp(VectorMath.SignedAngleFromRight(d, d.Y <= 0f), -MaxAimAngle, MaxAimAngle);
        float previous = rotaZ;
        rotaZ = goal;
        if (rotaSpeed == 0f)
        {
            Transform.LocalRotationZ = goal;
            return;
        }

        float next;
        if (previous < goal)
        {
            next = MathF.Min(goal, previous + (rotaSpeed * Time.DeltaTime));
        }
        else if (previous > goal)
        {
            next = MathF.Max(goal, previous - (rotaSpeed * Time.DeltaTime));
        }
        else
        {
            rotaZ = previous;
            return;
        }

        Transform.LocalRotationZ = next;
        rotaZ = next;
    }

    /// <summary>Starts a volley when one is due and the crossbow is back in its resting state.</summary>
    public void NormalShoot_Update()
    {
        if (NormalShootIntervalCount <= 0f && animator.GetCurrentAnimatorStateInfo(0).IsName(DefaultState))
        {
            animator.SetTrigger(ShootTrigger);
            NormalShootIntervalCount = NormalshootInterval;
        }
    }

    /// <summary>Fires the volley; the shoot animation calls it at its release moment.</summary>
    public void SpawnNormalBullet()
    {
        var pattern = mulNormalBulletConfig[NormalShootArrowNum];
        int hitTimes = attackConfig?.HitTimes ?? 1;
        for (int i = 0; i < NormalShootArrowNum; i++)
        {
            var arrow = SpawnBullet(Eu_ResName.bulletArrow);
            if (arrow == null)
            {
                continue;
            }

            arrow.GetComponent<NormalArrow>()!.hitTimes = hitTimes;
            arrow.Transform.Position = arrowtPos.TransformPoint(new Vector3(0f, pattern[i].X, 0f));
            arrow.Transform.RotationZ = arrowtPos.RotationZ + pattern[i].Y;
        }

        VolleysThisStage++;
        GameAudio.Volley(NormalShootArrowNum, Transform.Position.X);
        UI_Main.Instance?.HideTeachFinger();
    }

    /// <summary>Takes a projectile from the pool at the muzzle, with the muzzle's rotation, and readies it.</summary>
    public GameObject? SpawnBullet(Eu_ResName eu_ResName)
    {
        var bullet = ObjectPool.Instance!.GetObject(eu_ResName);
        if (bullet == null)
        {
            return null;
        }

        bullet.Transform.Position = bulletPos.Position;
        bullet.Transform.RotationZ = bulletPos.RotationZ;
        bullet.GetComponent<Bullet_Base>()?.AfterEnable();
        return bullet;
    }

    /// <summary>Lays out the arrow pictures on the crossbow for the volley size.</summary>
    public void HandleAnimationArrows()
    {
        arrowPool.ResetAll();
        var pattern = mulNormalBulletConfig[NormalShootArrowNum];
        for (int i = 0; i < pattern.Length; i++)
        {
            var picture = arrowPool.GeteItem();
            picture.Transform.Position = arrowtPos.TransformPoint(new Vector3(0f, pattern[i].X, 0f));
            picture.Transform.RotationZ = arrowtPos.RotationZ + pattern[i].Y;
        }

        arrowGroup.UpdateSpriteRendererArray();
    }

    /// <summary>The arrow hit effect, at most one per enemy per hit-effect window however many arrows strike it.</summary>
    public void GenHitEffectOnEnemy(Enemy enemy, Vector3 pos)
    {
        if (hitEffMark.Contains(enemy))
        {
            return;
        }

        hitEffMark.Add(enemy);
        var effect = ObjectPool.Instance!.GetObject(Eu_ResName.hitArrow);
        if (effect == null)
        {
            return;
        }

        effect.SetActive(false);
        effect.SetActive(true);
        effect.Transform.Position = pos;
    }

    /// <summary>Takes one MP (never in a tutorial stage) and announces it.</summary>
    public void ReduceMP()
    {
        if (ConfigManager.Instance!.GetTeachSkillID() != -1)
        {
            return;
        }

        MP -= SkillCostMP;
        UI_Main.Instance?.OnMPChange(MP);
        EventManager<int>.Instance.Fire(Eu_Event.OnMPChange, MP);
    }

    /// <summary>Casts a skill; the skill bars make sure first that MP is left and nothing else runs.</summary>
    public void UseSkill(Eu_SkillName name)
    {
        if (using_skill)
        {
            Log.Error("try to use skill while using other skill");
            return;
        }

        UI_Main.Instance?.HideTeachFinger();
        AnalysisManager.Instance?.OnUseSkill(name);

        // The arrow is the tower's own shot and the damage sources have no record: nothing to cast.
        var skill = SkillManager.Instance.GetSkillInfo(name);
        if (skill == null || name == Eu_SkillName.Arrow)
        {
            return;
        }

        if (skill.eu_SkillFireType == Eu_SkillFireType.Immediate)
        {
            StartImmediateSkill(name);
        }
        else
        {
            SkillRange.Instance?.ShowRange(name);
        }
    }

    /// <summary>Back to normal shooting: the running skill's hooks are removed.</summary>
    public void OnUseSkillEnd()
    {
        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnUp = null;
        }

        rotaSpeed = SkillParam.NormalRotaSpeed;
        laser.SetActive(false);
        updateAction = null;
        shootAction = normalShootAction;
        ShootInterval = 0f;
        shootIntervalCount = 0f;
        autoShoot_changeTargetTimeCount = 0f;
        UI_Main.Instance?.SetEnergyBarValue(0f);
        IsUsingSkill = false;
    }

    public void OnStageStart()
    {
        StartStage();
        AutoShootEnable = SaveData.Instance!.GetInt(Eu_PlayerData.BuffAutoShootTime) > 0
            || SaveData.Instance.GetInt(Eu_PlayerData.AutoShootEnableTimes) > ConfigManager.AutoShootForeverTimes - 1;
        HandShootEnable = true;
        IsTeachBlockHandShoot = false;
    }

    /// <summary>As <see cref="OnStageStart"/>, but the lesson decides when the player may shoot.</summary>
    public void OnStageStart_Teach()
    {
        StartStage();
        AutoShootEnable = false;
        HandShootEnable = false;
        IsTeachBlockHandShoot = true;
    }

    public void OnStageEnd()
    {
        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnDown = null;
        }

        OnUseSkillEnd();
        StopAllCoroutines();
        autoShoot_targetEnemy = -999;
        AutoShootEnable = false;
        HandShootEnable = false;
        Transform.LocalRotationZ = 0f;
        rotaZ = 0f;
    }

    /// <summary>The point 20 units from (-|tower x|, 0) toward <paramref name="target"/>, at z -1 (the energy wave's aim).</summary>
    public Vector3 MousePointToWorld(Vector3 target)
    {
        float a = MathF.Abs(Transform.Position.X);
        var direction = new Vector2(target.X + a, target.Y);
        float length = direction.Length();
        var unit = length > 0f ? direction / length : Vector2.Zero;
        return new Vector3(-a + (20f * unit.X), 20f * unit.Y, -1f);
    }

    protected override void Awake()
    {
        Instance = this;
        animator = ChildLookup.Get<Animator>(Transform, "crossBow");
        bulletPos = ChildLookup.Find(Transform, "bulletPos");
        arrowtPos = ChildLookup.Find(Transform, "arrowtPos");
        laser = ChildLookup.FindObject(Transform, "bulletPos/laser");
        laserRange = ChildLookup.Find(laser.Transform, "laserRange");
        laser.SetActive(false);
        ChildLookup.Get<AniEvent>(Transform, "crossBow").AniEventCallback = SpawnNormalBullet;
        arrowPool = new ItemPool<SpriteRenderer>(ChildLookup.Get<SpriteRenderer>(Transform, "crossBow/arrow/arrow (1)"));
        arrowGroup = ChildLookup.Get<SpriteAlphaGroup>(Transform, "crossBow/arrow");
        heldTouchHandler = OnHeldTouch;
        followTouchHandler = OnFollowTouch;
        normalShootAction = NormalShootAction;
        shootAction = normalShootAction;
    }

    protected override void Start()
    {
        if (InputManager.Instance != null)
        {
            InputManager.Instance.OnDownUpdate += heldTouchHandler;
            InputManager.Instance.OnFollowUpdate += followTouchHandler;
        }

        OnUseSkillEnd();
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (shootIntervalCount > 0f)
        {
            shootIntervalCount -= dt;
        }

        if (NormalShootIntervalCount > 0f)
        {
            NormalShootIntervalCount -= dt;
        }

        updateAction?.Invoke();
    }

    protected override void LateUpdate()
    {
        if (hitEffMarkClearFrame <= 0)
        {
            hitEffMarkClearFrame = HitEffectWindowFrames;
            hitEffMark.Clear();
        }
        else
        {
            hitEffMarkClearFrame--;
        }

        if (isHandUpdate)
        {
            isHandUpdate = false;
            return;
        }

        if (!AutoShootEnable || using_skill)
        {
            autoShoot_changeTargetTimeCount = 0f;
            return;
        }

        if (autoShoot_changeTargetTimeCount > 0f)
        {
            autoShoot_changeTargetTimeCount -= Time.DeltaTime;
        }

        var target = autoShoot_targetEnemy == -999 ? null : EnemyManager.GetEnemyByID(autoShoot_targetEnemy);
        if (target == null || autoShoot_changeTargetTimeCount <= 0f)
        {
            autoShoot_targetEnemy = -999;
            target = EnemyManager.GetEnemy_NearestToGoal();
            if (target != null)
            {
                autoShoot_targetEnemy = target.ObjID;
                autoShoot_changeTargetTimeCount = autoShoot_changeTargetTime;
            }
        }

        if (target != null)
        {
            LookAt2D(target.Transform.Position);
            NormalShoot_Update();
        }
    }

    protected override void CopyFrom(Component source) => autoShoot_changeTargetTime = ((Tower)source).autoShoot_changeTargetTime;

    /// <summary>An immediate skill's start; the skills themselves plug in here.</summary>
    partial void StartImmediateSkill(Eu_SkillName name);

    private void OnHeldTouch(Vector3 target, bool isPointOverUI) => shootAction?.Invoke(target, isPointOverUI);

    /// <summary>
    /// Shooting without holding feeds the shot and the skills that aim like it (fire, laser); a slash is a
    /// swipe, made with the button down, so the pointer's mere motion never draws one.
    /// </summary>
    private void OnFollowTouch(Vector3 target, bool isPointOverUI)
    {
        if (shootAction != fingerSlashUpdate)
        {
            shootAction?.Invoke(target, isPointOverUI);
        }
    }

    private void StartStage()
    {
        GameAudio.Cue(SoundCue.StageStart);
        MP = ConfigManager.Instance!.GetMaxMP();
        VolleysThisStage = 0;
        NormalshootInterval = ConfigManager.bowAttackInterval;
        attackConfig = ConfigManager.Instance.GetAttackConfig();
        NormalShootArrowNum = Math.Clamp(attackConfig.ShootNum, 1, 5);
        HandleAnimationArrows();
        shootAction = normalShootAction;
        autoShoot_targetEnemy = -999;
        hitEffMark.Clear();
    }
}
