using System.Globalization;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The HUD's small mark of the game's speed ("2×"): shown only at a speed other than normal, and changed the
/// moment the speed key steps it.
/// </summary>
public sealed class UIItem_SpeedMark : BaseUIItem
{
    public const string TextKey = "speedMark";

    private Action showSpeed = null!;
    private PlayOptions? options;

    public Text txt_speed { get; private set; } = null!;

    public GameObject obj_mark { get; private set; } = null!;

    /// <summary>The mark's words for <paramref name="speed"/>, in the language in use.</summary>
    public static string TextOf(float speed) => string.Format(CultureInfo.InvariantCulture, LanguageManager.GetString(TextKey), speed.ToString("0.##", CultureInfo.InvariantCulture));

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal SpeedMarkParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        obj_mark = Parts.obj_mark;
        txt_speed = Parts.txt_speed;
    }

    protected override void OnInit() => showSpeed = ShowSpeed;

    protected override void OnEnable()
    {
        options = PlayOptions.Current;
        options.Changed += showSpeed;
        ShowSpeed();
    }

    protected override void OnDisable()
    {
        if (options != null)
        {
            options.Changed -= showSpeed;
        }
    }

    private void ShowSpeed()
    {
        float speed = PlayOptions.Current.GameSpeed;
        obj_mark.SetActive(speed != 1f);
        if (speed != 1f)
        {
            txt_speed.Content = TextOf(speed);
        }
    }
}
