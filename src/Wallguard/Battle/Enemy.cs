using System.Globalization;
using Wallguard.Audio;
using Wallguard.Battle.Kinds;
using Wallguard.Config;
using Wallguard.Core;
using Wallguard.Services;
using Wallguard.Skills;
using Wallguard.UI;

namespace Wallguard.Battle;

/// <summary>
/// One monster: walks left to its attack line, strikes the wall once per attack interval, takes damage with a
/// flash and a push back, shows its HP bar once hurt, and dies into the pool. What a kind does beyond that (the
/// slime's pairs, the split's slimes, the ninja's fade, the boom's blast, the stone's footing, the archer's shot)
/// is its module's (<see cref="EnemyKind"/>), which the enemy calls at each of those moments.
/// </summary>
public sealed class Enemy : Component
{
    public const string RunAnimation = "run";
    public const string AttackAnimation = "attack";
    public const string IdleAnimation = "idle";
    public const string AttackTriggerEvent = "attackTrigger";

    /// <summary>An enemy object that has never been initialised.</summary>
    public const int Uninitialised = -999;

    /// <summary>UI units over the HP bar's anchor where a damage number starts.</summary>
    private const float DamageNumberLift = 16f;

    // Room for every hit effect at once (one of each kind rides on an enemy), so a hit never grows the list.
    private readonly List<DBEff> carryingEff = new(9);
    private BeatBackMotion beatBack = null!;
    private NinjaFadeMotion ninjaFade = null!;
    private ArmatureEventHandler onFrameEvent = null!;
    private Transform? tran_lifeBarPos;

    /// <summary>Where the archer's arrows leave its bow, found once; the other kinds have none.</summary>
    private Transform? shotOrigin;

    private DamageNumber? damageNumber;

    public HPBar? hpBar { get; private set; }

    public Armature dB_armatureComponent { get; private set; } = null!;

    public SpriteRenderer SpriteShadow { get; private set; } = null!;

    public float MoveSpeed { get; private set; }

    public int HP { get; private set; }

    public int Max_HP { get; private set; }

    public int enemyType { get; private set; }

    /// <summary>The rules of its kind, taken with its record at the first spawn.</summary>
    public EnemyKind Kind { get; private set; } = EnemyKinds.Plain;

    /// <summary>Body radius: every area test adds it to the area's range.</summary>
    public float HitDistance { get; private set; }

    /// <summary>Seconds a ninja walks inside the field before it fades out.</summary>
    public float InvisibTime { get; } = 3f;

    /// <summary>Seconds walked toward the fade, counted by the kind's module.</summary>
    public float invisableTimeCount { get; internal set; }

    public EU_InvisibStep eu_invisableStep { get; private set; }

    public RoutineHandle invisableRoutine { get; private set; }

    /// <summary>The animation speed to restore after a push back.</summary>
    public float aniTimeScale { get; private set; } = 1f;

    /// <summary>Unique number of this spawn within the stage.</summary>
    public int ObjID { get; private set; }

    public int EnemyID { get; private set; } = Uninitialised;

    /// <summary>+1000 or -1000 for the two slimes of a pair (set by the spawner), 0 otherwise.</summary>
    public int ExtraSortingY { get; internal set; }

    public bool IsDead { get; private set; }

    public RoutineHandle beatBackRoutine { get; private set; }

    public CFG_Enemy_Data cfg { get; private set; } = null!;

    /// <summary>Seconds between two attacks, from the kind's record.</summary>
    public float attackInterval { get; private set; }

    public float attackIntervalCount { get; private set; }

    /// <summary>Lane number, 0 for the top lane.</summary>
    public int myLayer { get; private set; }

    /// <summary>
    /// The x at which the enemy stops and attacks: its record's attack distance is measured from the wall's face.
    /// </summary>
    public float AttackLineX => Wall.FaceX + cfg.attackDistance;

    /// <summary>Where the HP bar is drawn.</summary>
    public Transform LifeBarPos => tran_lifeBarPos ??= ChildLookup.Find(Transform, "life_bar_pos");

    /// <summary>What the enemy's picture covers while it stands and walks, in world units from its own position.</summary>
    public Rect BodyBox { get; internal set; }

    /// <summary>Makes a pooled enemy ready for a new spawn (the spawner then sorts and places it).</summary>
    public void Init(int pEnemyID, int pObjID)
    {
        IsDead = false;
        attackIntervalCount = 0f;
        if (EnemyID == Uninitialised)
        {
            EnemyID = pEnemyID;
            cfg = EnemyManager.GetEnemyCFGByID(pEnemyID) ?? throw new InvalidOperationException("no enemy record " + pEnemyID);
            enemyType = pEnemyID;
            Kind = EnemyKinds.Of(pEnemyID);
            MoveSpeed = cfg.moveSpeed;
            HitDistance = cfg.hitDistance;
            attackInterval = cfg.attackInterval;
        }

        dB_armatureComponent.AddEventListener(ArmatureEvent.FrameEvent, onFrameEvent);
        ObjID = pObjID;
        SpriteShadow.GameObject.SetActive(true);
        int hp = Kind.SpawnHP(cfg);
        HP = hp;
        Max_HP = hp;
        Kind.OnSpawn(this);
        dB_armatureComponent.Animation.Reset();
        dB_armatureComponent.Animation.Play(RunAnimation);
        ChangeColor(1f, 1f, 1f, 1f);
        dB_armatureComponent.Flash = Color.Clear;
        EnemyManager.AddEnemy(this);
    }

    /// <summary>Draws the enemy in its lane's sorting layer at <paramref name="order"/>.</summary>
    public void SetSortingLayer(int pLayer, int order)
    {
        myLayer = pLayer;
        dB_armatureComponent.SortingLayerName = SortingLayerNames.Lanes[pLayer];
        dB_armatureComponent.SortingOrder = order;
        SpriteShadow.SortingLayerName = SortingLayerNames.Lanes[pLayer];
        SpriteShadow.SortingOrder = order;
        SpriteShadow.SubOrder = -1;
    }

    public string GetSortingLayerName() => dB_armatureComponent.SortingLayerName;

    /// <summary>One hit of the named skill; all damage in the game arrives here.</summary>
    public void GetDamage(Eu_SkillName eu_SkillName)
    {
        EventManager.Instance.Fire(Eu_Event.OnEnemyGetDamage);
        if (IsDead)
        {
            return;
        }

        var skills = SkillManager.Instance!;
        SkillInfo skill;
        int damage;
        float beatBackTime;
        switch (eu_SkillName)
        {
            case Eu_SkillName.EnemyBoom:
                skill = skills.GetSkillInfo(Eu_SkillName.Arrow)!;
                damage = skill.damage;
                beatBackTime = 0f;
                break;
            case Eu_SkillName.Arrow:
                skill = skills.GetSkillInfo(Eu_SkillName.Arrow)!;
                damage = CurrentAttackConfig().HitDamage(skill.damage);
                beatBackTime = skill.beatBackTime;
                break;
            default:
                skill = skills.GetSkillInfo(eu_SkillName)!;
                damage = skill.damage;
                beatBackTime = skill.beatBackTime;
                break;
        }

        dB_armatureComponent.SortingOrder = SpawnManager.Instance!.GetLayerFront(myLayer) + ExtraSortingY;
        SpriteShadow.SortingOrder = dB_armatureComponent.SortingOrder;
        HP -= damage;
        GameAudio.EnemyHit(this, eu_SkillName);
        if (damage > 0)
        {
            ShowDamageNumber(damage);
        }

        if (HP <= 0)
        {
            // Read before the death: the object goes back under the pool's transform.
            var position = Transform.Position;
            Die(skill.antiSplit);
            Kind.OnKilled(this, position);
            return;
        }

        Kind.OnSurvivedHit(this, damage);

        if (damage != 0)
        {
            if (hpBar == null)
            {
                hpBar = UILayer.Instance!.GetHPBar();
                hpBar.SetTarget(this);
            }

            hpBar.SetValue(HP / (float)Max_HP);
        }

        if (beatBackTime > 0f)
        {
            bool canBeatBack = Kind.CanBeBeatenBack(skill);
            StopCoroutine(beatBackRoutine);
            beatBackRoutine = StartCoroutine(beatBack.Prepare(beatBackTime, skill.beatBackDis, skill.flashRate, canBeatBack));
        }

        AttachHitEffect(skill.hitEff, eu_SkillName);
    }

    /// <summary>
    /// Death: the kind's module acts (a split leaves its slimes unless <paramref name="antiSplit"/>), the enemy
    /// leaves the registry, the puff plays, the enemy goes back to the pool.
    /// </summary>
    public void Die(bool antiSplit)
    {
        IsDead = true;
        GameAudio.EnemyDied(this);
        Kind.OnDeath(this, antiSplit);
        EnemyManager.RemoveEnemy(this);
        if (Kind.LeavesPuff)
        {
            var leave = ObjectPool.Instance!.GetObject("leave")?.GetComponent<DBEff>();
            leave?.Init(this, dB_armatureComponent.SortingLayerName, dB_armatureComponent.SortingOrder + 1);
        }

        ClearAndGoToPool();
    }

    /// <summary>Puts the enemy back in the pool without touching the registry (the stage-end sweep clears it).</summary>
    public void ClearAndGoToPool()
    {
        dB_armatureComponent.RemoveEventListener(ArmatureEvent.FrameEvent, onFrameEvent);
        if (hpBar != null)
        {
            hpBar.SetTarget(null);
            hpBar = null;
        }

        // A number still rising finishes on its own; the next spawn starts a new one.
        damageNumber = null;
        ChangeColor(1f, 1f, 1f, 1f);
        dB_armatureComponent.Flash = Color.Clear;
        RecoverFromSlowDown();
        beatBackRoutine = RoutineHandle.None;
        aniTimeScale = 1f;
        dB_armatureComponent.Animation.TimeScale = 1f;
        StopAllCoroutines();
        SpriteShadow.GameObject.SetActive(true);
        for (int i = 0; i < carryingEff.Count; i++)
        {
            carryingEff[i].OnOwnerDie();
        }

        carryingEff.Clear();
        ObjectPool.Instance!.ReturnObject(GameObject);
    }

    /// <summary>A ninja fades out over one second and becomes invisible (still found by every query).</summary>
    public IEnumerator DoInvisib() => ninjaFade.Prepare();

    /// <summary>The ninja is visible for good (until its next spawn).</summary>
    public void BreakInvisib()
    {
        eu_invisableStep = EU_InvisibStep.Break;
        StopCoroutine(invisableRoutine);
        invisableTimeCount = 0f;
        ChangeColor(1f, 1f, 1f, 1f);
        if (hpBar != null)
        {
            hpBar.GameObject.SetActive(true);
            hpBar.FollowTarget();
        }

        SpriteShadow.GameObject.SetActive(true);
    }

    /// <summary>Sets an absolute walking speed; with <paramref name="syncAniSpeed"/> the animation slows in proportion.</summary>
    public void SetMoveSpeed(float value, bool syncAniSpeed)
    {
        Kind.OnSpeedChange(this);
        MoveSpeed = value;
        aniTimeScale = syncAniSpeed ? MoveSpeed / cfg.moveSpeed : 1f;
        dB_armatureComponent.Animation.TimeScale = aniTimeScale;
    }

    public void RecoverFromSlowDown()
    {
        aniTimeScale = 1f;
        dB_armatureComponent.Animation.TimeScale = 1f;
        if (cfg != null)
        {
            MoveSpeed = cfg.moveSpeed;
        }
    }

    public void Stop()
    {
        aniTimeScale = 0f;
        dB_armatureComponent.Animation.TimeScale = 0f;
        MoveSpeed = 0f;
    }

    /// <summary>Colour multipliers of every part of the enemy (red, green, blue, alpha; 0..1).</summary>
    public void ChangeColor(float r, float g, float b, float a)
    {
        dB_armatureComponent.SetColor(r, g, b, a);
        SpriteShadow.Color = SpriteShadow.Color.WithAlpha(a);
    }

    public void ChangeColorNormal() => ChangeColor(1f, 1f, 1f, 1f);

    /// <summary>An attached hit effect has played out.</summary>
    public void OnEffLifeEnd(DBEff dBEff) => carryingEff.Remove(dBEff);

    /// <summary>Visible and counting afresh toward a fade (a ninja's spawn).</summary>
    internal void ResetInvisibility()
    {
        invisableTimeCount = 0f;
        eu_invisableStep = EU_InvisibStep.Before;
    }

    /// <summary>The one-second fade begins.</summary>
    internal void StartFade()
    {
        eu_invisableStep = EU_InvisibStep.Fade;
        invisableRoutine = StartCoroutine(DoInvisib());
    }

    /// <summary>The end of a ninja's fade: invisible, its HP bar and shadow hidden.</summary>
    internal void EndFade()
    {
        ChangeColor(1f, 1f, 1f, 0f);
        hpBar?.GameObject.SetActive(false);
        SpriteShadow.GameObject.SetActive(false);
        eu_invisableStep = EU_InvisibStep.After;
    }

    internal void EndBeatBack()
    {
        dB_armatureComponent.Animation.TimeScale = aniTimeScale;
        beatBackRoutine = RoutineHandle.None;
        ChangeColor(1f, 1f, 1f, 1f);
        dB_armatureComponent.Flash = Color.Clear;
    }

    protected override void Awake()
    {
        dB_armatureComponent = ChildLookup.Get<Armature>(Transform, "model/Armature");
        SpriteShadow = ChildLookup.Get<SpriteRenderer>(Transform, "shadow");
        shotOrigin = Transform.Find("shot_origin");
        beatBack = new BeatBackMotion(this);
        ninjaFade = new NinjaFadeMotion(this);
        onFrameEvent = OnFrameEvent;
    }

    protected override void Update()
    {
        var position = Transform.Position;
        float line = AttackLineX;
        if (position.X < line)
        {
            // The record names the kind's attack distance as the table gives it, not the line's x.
            if (AnalysisManager.Instance is { enemyOverDistance: false } analytics)
            {
                analytics.OnEnemyOverDistance(string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", EnemyID, position.X, cfg.attackDistance));
            }

            position = new Vector3(line, position.Y, 0f);
            Transform.Position = position;
        }

        if (IsDead)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (attackIntervalCount > 0f)
        {
            attackIntervalCount -= dt;
        }

        if (beatBackRoutine.IsRunning)
        {
            return;
        }

        var animation = dB_armatureComponent.Animation;
        if (position.X > line)
        {
            if (animation.LastAnimationName != RunAnimation)
            {
                animation.Play(RunAnimation);
            }

            float x = MathF.Max(line, position.X - (MoveSpeed * dt));
            Transform.Position = new Vector3(x, position.Y, position.Z);
            Kind.OnWalk(this, x, dt);

            if (x > line)
            {
                return;
            }
        }

        if (attackIntervalCount <= 0f)
        {
            Attack();
            return;
        }

        string last = animation.LastAnimationName;
        if (last == RunAnimation || (last == AttackAnimation && animation.IsCompleted))
        {
            animation.Play(IdleAnimation);
        }
    }

    private void Attack()
    {
        if (Kind.OnAttackDue(this))
        {
            return;
        }

        attackIntervalCount = attackInterval;
        dB_armatureComponent.Animation.Play(AttackAnimation, 1);
    }

    private void OnFrameEvent(string type, ArmatureEvent armatureEvent)
    {
        if (armatureEvent.Name != AttackTriggerEvent || IsDead)
        {
            return;
        }

        Kind.Strike(this);
    }

    /// <summary>Where a shooter's shot leaves: its shot anchor when the template has one, else its position.</summary>
    public Vector3 ShotOrigin => shotOrigin?.Position ?? Transform.Position;

    private void AttachHitEffect(string hitEff, Eu_SkillName eu_SkillName)
    {
        if (string.IsNullOrEmpty(hitEff))
        {
            return;
        }

        string layer = dB_armatureComponent.SortingLayerName;
        int order = dB_armatureComponent.SortingOrder + 1;
        for (int i = 0; i < carryingEff.Count; i++)
        {
            if (carryingEff[i].Name == hitEff)
            {
                carryingEff[i].Repeat(layer, order);
                return;
            }
        }

        var pooled = ObjectPool.Instance!.GetObject(hitEff);
        if (pooled == null)
        {
            return;
        }

        var effect = pooled.GetComponent<DBEff>();
        if (effect == null)
        {
            // Only armature effects can ride on an enemy; anything else goes straight back.
            ObjectPool.Instance.ReturnObject(pooled);
            return;
        }

        effect.Init(this, layer, order);
        carryingEff.Add(effect);
        if (SkillCatalogue.Find(eu_SkillName)?.HitMarkAngle is float angle)
        {
            effect.Transform.LocalRotationZ = angle;
        }
    }

    /// <summary>
    /// The hit's number over the enemy, added to the one it shows already while that one is fresh or close; none
    /// while the field shows its most or where it would cross another enemy's.
    /// </summary>
    private void ShowDamageNumber(int damage)
    {
        var layer = UILayer.Instance!;
        var over = layer.WorldToUI(LifeBarPos.Position);
        var at = new Vector3(over.X, over.Y + DamageNumberLift, over.Z);
        if (damageNumber != null && damageNumber.TryAdd(this, damage, at))
        {
            return;
        }

        damageNumber = layer.GetDamageNumber(at, damage);
        damageNumber?.Show(this, damage, at);
    }

    private AttackConfig CurrentAttackConfig() => Tower.Instance?.attackConfig ?? ConfigManager.Instance!.GetAttackConfig();
}
