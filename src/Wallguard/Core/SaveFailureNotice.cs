using Wallguard.UI;

namespace Wallguard.Core;

/// <summary>
/// Tells the player, once per streak of failed saves, that progress cannot be kept right now: the top banner,
/// shown on the frame after the failure (a save can fail deep inside a stage's end) once the game has booted.
/// The game goes on; the next save that goes through ends the streak.
/// </summary>
public static class SaveFailureNotice
{
    private static readonly Action OnSaveFailing = Schedule;
    private static readonly SessionLocal<bool> Scheduled = new();
    private static readonly SessionLocal<int> Shown = new();

    /// <summary>Banners shown in this session.</summary>
    public static int ShownCount
    {
        get => Shown.Value;
        private set => Shown.Value = value;
    }

    /// <summary>Shows the banner at every new streak of failed saves, and now if saves are failing already.</summary>
    public static void Watch()
    {
        PlayerPrefs.SaveFailing -= OnSaveFailing;
        PlayerPrefs.SaveFailing += OnSaveFailing;
        if (PlayerPrefs.IsSaveFailing)
        {
            Schedule();
        }
    }

    private static void Schedule()
    {
        if (Scheduled.Value)
        {
            return;
        }

        Scheduled.Value = true;
        RoutineHost.Instance.StartCoroutine(ShowWhenBooted());
    }

    private static IEnumerator ShowWhenBooted()
    {
        do
        {
            yield return null;
        }
        while (GameLoader.Instance is not { HasBooted: true });

        Scheduled.Value = false;
        ShownCount++;
        bool overMenu = UI_Menu.Instance is { UIState: UIState.Show };
        UI_TopTips.ShowTips(LanguageManager.GetString(Eu_TextID.saveFailedTips), overMenu ? 1 : 0);
    }
}
