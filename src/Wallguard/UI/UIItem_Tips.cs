namespace Wallguard.UI;

/// <summary>A notice that, each time it is switched on, fades in, stays a while, fades out and switches itself off.</summary>
public sealed class UIItem_Tips : BaseUIItem
{
    /// <summary>Seconds of each fade; a value of the template.</summary>
    public float FadeTime = 0.3f;

    /// <summary>Seconds it stays fully shown; a value of the template.</summary>
    public float ShowTime = 2f;

    private float fadeSpeed;
    private CanvasGroup? group;

    protected override void OnEnable()
    {
        group ??= GetComponent<CanvasGroup>() ?? throw new InvalidOperationException(Name + ": a notice needs a canvas group");
        group.Alpha = 0f;
        fadeSpeed = 1f / FadeTime;
        StopAllCoroutines();
        StartCoroutine(Life());
    }

    protected override void CopyFrom(Component source)
    {
        var other = (UIItem_Tips)source;
        FadeTime = other.FadeTime;
        ShowTime = other.ShowTime;
    }

    private IEnumerator Life()
    {
        var notice = group!;
        while (notice.Alpha < 1f)
        {
            notice.Alpha += fadeSpeed * Time.DeltaTime;
            yield return null;
        }

        notice.Alpha = 1f;
        yield return new WaitForSeconds(ShowTime);
        while (notice.Alpha > 0f)
        {
            notice.Alpha -= fadeSpeed * Time.DeltaTime;
            yield return null;
        }

        GameObject.SetActive(false);
    }
}
