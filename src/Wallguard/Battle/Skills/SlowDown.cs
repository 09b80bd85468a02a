using Wallguard.Config;
using Wallguard.Skills;

namespace Wallguard.Battle.Skills;

/// <summary>
/// The slow field: for its life every enemy inside the band 2.5 to either side of it crawls, and every enemy
/// outside walks at its own speed again, frame by frame; then the field fades out over a second.
/// </summary>
public sealed class SlowDown : Component
{
    /// <summary>Half width of the slowed band.</summary>
    public const float Reach = 2.5f;

    public const string HideParameter = "hide";

    /// <summary>Seconds the field takes to fade once it is over.</summary>
    public const float FadeSeconds = 1f;

    /// <summary>Seconds the field lasts.</summary>
    public float LifeTime { get; private set; }

    public float timeCount { get; private set; }

    /// <summary>The animators of the field's pictures (they fade out on "hide").</summary>
    public List<Animator> animators { get; } = new();

    public bool isEnd { get; private set; }

    /// <summary>Starts the field; a field still running or fading starts over.</summary>
    public void Init()
    {
        isEnd = false;

        // Switched off and on so its pictures grow in and its animators start from the beginning.
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        timeCount = 0f;
        LifeTime = SkillManager.Instance.GetSkillInfo(SlowDownSkill.Id)!.GetParamFloat(0);
    }

    /// <summary>The field is over: every enemy walks normally again and the pictures fade.</summary>
    public void TurnOff()
    {
        timeCount = 0f;
        isEnd = true;
        EnemyManager.TurnNormalSpeed_All();
        for (int i = 0; i < animators.Count; i++)
        {
            animators[i].SetBool(HideParameter, true);
        }
    }

    public void OnStageEnd() => GameObject.SetActive(false);

    protected override void Awake() => GameObject.GetComponentsInChildren(animators, includeInactive: true);

    protected override void Update()
    {
        timeCount += Time.DeltaTime;
        if (isEnd)
        {
            if (timeCount > FadeSeconds)
            {
                GameObject.SetActive(false);
            }

            return;
        }

        if (timeCount >= LifeTime)
        {
            TurnOff();
            return;
        }

        EnemyManager.SlowDownEnemey_RectRange(Transform.Position.X, Reach);
    }
}
